using System.Text.Json.Serialization;

namespace Platform.Bundles;

[JsonSerializable(typeof(SpriteSheet.SheetLayout))]
[JsonSerializable(typeof(MaterialContent.MaterialDescription))]
[JsonSerializable(typeof(BundleManifest.ManifestDescription))]
internal sealed partial class LayoutJson : JsonSerializerContext;
