namespace Platform.NativeSdk;

/// <summary>One placed feed advert: its rectangles as the game sent them, and whether it shows.</summary>
public sealed record FeedAdWidget(int[] RootRect, int[] PictureRect, int[] FooterRect, bool Visible);
