namespace Platform.Gui;

/// <summary>
/// How much room a control or group takes in its group, in GUI units: 0 is "as the content needs". A control
/// that expands takes its share of what the group has left (measured in the previous pass).
/// </summary>
public readonly record struct GuiSize(float Width = 0f, float Height = 0f, float MaxWidth = 0f, bool ExpandWidth = false, bool ExpandHeight = false)
{
    public static GuiSize Auto => default;

    /// <summary>Takes the group's width that is left.</summary>
    public static GuiSize Expand => new(ExpandWidth: true);

    public static GuiSize Fixed(float width, float height) => new(width, height);

    public static GuiSize OfWidth(float width) => new(Width: width);

    public static GuiSize OfHeight(float height) => new(Height: height);

    public GuiSize WithHeight(float height) => this with { Height = height };

    public GuiSize WithWidth(float width) => this with { Width = width };

    public GuiSize WithMaxWidth(float maxWidth) => this with { MaxWidth = maxWidth };
}
