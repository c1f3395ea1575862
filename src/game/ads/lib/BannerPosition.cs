namespace Zelvo.Ads;

/// <summary>Where the banner sits on the screen.</summary>
public enum BannerPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }
