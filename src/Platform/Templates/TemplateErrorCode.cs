namespace Platform.Templates;

public enum TemplateErrorCode
{
    /// <summary>The text is not JSON, or not a template tree.</summary>
    Malformed,

    /// <summary>A component names a type no one registered.</summary>
    UnknownComponentType,

    /// <summary>A field names no settable property of its component.</summary>
    UnknownField,

    /// <summary>A field's JSON does not convert to its property's type.</summary>
    BadFieldValue,

    /// <summary>A sprite, texture, font or material the template names cannot be found.</summary>
    MissingAsset,

    /// <summary>A reference names a node id or component the template does not hold.</summary>
    BadReference,
}
