namespace Pelloway.Packer.Art;

/// <summary>packer art --content DIR --out DIR: draws the SVG art of content/art into atlases and the program's icon, and reports the time taken.</summary>
public static class ArtCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 4 || args[0] != "--content" || args[2] != "--out")
        {
            Console.Error.WriteLine("usage: packer art --content DIR --out DIR");
            return 2;
        }
        var result = ArtAtlasBuilder.Build(args[1], args[3]);
        var errors = result.Errors.ToList();
        try
        {
            AppIcon.Build(args[1], args[3]);
        }
        catch (ArtException e)
        {
            errors.Add(e.Message);
        }
        foreach (var error in errors)
        {
            Console.Error.WriteLine($"packer: error: {error}");
        }
        Console.WriteLine($"packer: art: {result.SpriteCount} sprites into {result.Atlases.Count} atlases at 1x and 2x in {result.Elapsed.TotalMilliseconds:0} ms");
        return errors.Count == 0 ? 0 : 1;
    }
}
