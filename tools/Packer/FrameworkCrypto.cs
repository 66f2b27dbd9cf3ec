using System.Reflection;

namespace Pelloway.Packer;

/// <summary>
/// The framework's own cipher and masking, called from the built game assembly, so packed files are exactly what
/// the game reads. The packer cannot reference the game project: the game's build runs the packer.
/// </summary>
public sealed class FrameworkCrypto : IPackCrypto
{
    private readonly MethodInfo _encrypt;
    private readonly MethodInfo _mask;

    private FrameworkCrypto(MethodInfo encrypt, MethodInfo mask)
    {
        _encrypt = encrypt;
        _mask = mask;
    }

    /// <summary>The cipher of the given assembly; null with a reason when it lacks one.</summary>
    public static FrameworkCrypto? TryLoad(Assembly framework, out string? reason)
    {
        var types = SafeTypes(framework);
        var encrypt = types.FirstOrDefault(t => t.Name == "XXTEAHelper")?.GetMethod("Encrypt", [typeof(byte[]), typeof(string)]);
        var mask = types.FirstOrDefault(t => t.Name == "LocalFileCrypto")?.GetMethod("MaskAssetFile", [typeof(string), typeof(string), typeof(string)]);
        reason = encrypt is null ? "XXTEAHelper.Encrypt(byte[], string) not found" : mask is null ? "LocalFileCrypto.MaskAssetFile not found" : null;
        return reason is null ? new FrameworkCrypto(encrypt!, mask!) : null;
    }

    public static FrameworkCrypto? TryLoad(string assemblyPath, out string? reason)
    {
        try
        {
            return TryLoad(Assembly.LoadFrom(Path.GetFullPath(assemblyPath)), out reason);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            reason = e.Message;
            return null;
        }
    }

    public byte[] Encrypt(byte[] data, string key) => (byte[])Invoke(_encrypt, data, key)!;

    public void MaskFile(string bundleName, string path, string key) => Invoke(_mask, bundleName, path, key);

    private static object? Invoke(MethodInfo method, params object[] arguments)
    {
        try
        {
            return method.Invoke(null, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new InvalidOperationException($"{method.DeclaringType?.Name}.{method.Name} failed: {e.InnerException.Message}", e.InnerException);
        }
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }
}
