namespace MissionShooter.Packages.Ads;

public enum AdFormat { SmallBanner, LargeBanner, Interstitial, Rewarded }
