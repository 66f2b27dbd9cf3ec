/*
 * Entry point of the command line: a leading "art" goes to the art command, and anything else is
 * parsed as packing options. Run turns the arguments into PackOptions, packs, optionally writes
 * the package files, and prints what was found. The exit code is 0 for success, 1 when packing
 * reported errors and 2 for wrong usage.
 */
using System.Globalization;
using Pelloway.Packer;
using Pelloway.Packer.Art;

// The pattern strips the first word, so "art --content X" passes on only "--content" and "X".
return args is ["art", .. var artArgs] ? ArtCommand.Run(artArgs) : PackerCommand.Run(args);

/// <summary>
/// packer --content DIR --out DIR [--art DIR] [--game NAME] [--version N] [--version-data TEXT]
///        [--key KEY] [--plain] [--no-release] [--streaming DIR [--platform NAME]]
/// --streaming names the packaged folder that receives the files of content/package/; --art the folder of atlases
/// that "packer art --content DIR --out DIR" drew from content/art/.
/// </summary>
internal static class PackerCommand
{
    public static int Run(string[] args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var flags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is "--plain" or "--no-release")
            {
                flags.Add(args[i]);
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length)
            {
                // Takes the next argument as the value, whatever it looks like, and a repeated
                // option keeps its last value. An option that comes last has no value and falls
                // through to the usage error.
                values[args[i]] = args[++i];
            }
            else
            {
                return Usage($"unexpected argument '{args[i]}'");
            }
        }
        if (!values.TryGetValue("--content", out var content) || !values.TryGetValue("--out", out var output))
        {
            return Usage("--content and --out are required");
        }
        // The default is text so that it takes the same parsing path as a given value.
        if (!int.TryParse(values.GetValueOrDefault("--version", "1"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
        {
            return Usage("--version takes a whole number");
        }
        var options = new PackOptions
        {
            ContentDir = content,
            OutputDir = output,
            ArtDir = values.GetValueOrDefault("--art"),
            GameName = values.GetValueOrDefault("--game", "Proj_Pelloway"),
            ResourceVersion = version,
            ResourceVersionData = values.GetValueOrDefault("--version-data", "build"),
            Key = values.GetValueOrDefault("--key", "PomTakVeru"),
            IsEncrypAB = !flags.Contains("--plain"),
            IsReleaseAB = !flags.Contains("--no-release"),
        };
        var result = new BundlePacker(options).Pack();
        if (values.TryGetValue("--streaming", out var streaming))
        {
            // Runs even when packing reported errors; only the exit code tells the caller of them.
            PackageFiles.Write(options, streaming, values.GetValueOrDefault("--platform", "Android"));
        }
        foreach (var warning in result.Warnings)
        {
            Console.WriteLine($"packer: warning: {warning}");
        }
        foreach (var error in result.Errors)
        {
            Console.Error.WriteLine($"packer: error: {error}");
        }
        // The count includes the build-manifest bundle and the raw files, as they are entries of
        // the same list.
        Console.WriteLine($"packer: {result.Bundles.Count} bundles written to {options.OutputDir}");
        return result.Succeeded ? 0 : 1;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"packer: {problem}");
        Console.Error.WriteLine("usage: packer --content DIR --out DIR [--art DIR] [--game NAME] [--version N] [--version-data TEXT] [--key KEY] [--plain] [--no-release] [--streaming DIR [--platform NAME]]");
        return 2;
    }
}
