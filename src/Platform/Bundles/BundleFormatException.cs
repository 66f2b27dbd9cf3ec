namespace Platform.Bundles;

/// <summary>Bytes that are not a bundle of ours, or a bundle cut short.</summary>
public sealed class BundleFormatException(string message) : Exception(message);
