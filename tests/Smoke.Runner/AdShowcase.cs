/*
 * Installs and initialises an ad service in the world, then adds a behaviour that requests an ad
 * on one fixed frame. The caller builds the scene and runs the frames; nothing is requested if the
 * run ends before that frame.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Smoke.Runner;

/// <summary>The test-mode ad service over the 3D test scene, asked for one kind of ad once it has loaded.</summary>
internal static class AdShowcase
{
    public const int ShowFrame = 100;

    public static void Build(World world, string kind)
    {
        var ads = AdService.Install(world, new AdServiceSettings { SdkKey = "showcase" });
        ads.Initialize();
        using (world.Build())
        {
            var asker = new GameObject(world, "AdAsker").AddComponent<Asker>();
            asker.Ads = ads;
            asker.Kind = kind;
        }
    }

    private sealed class Asker : Behaviour
    {
        public AdService Ads = null!;
        public string Kind = "";

        protected override void Update()
        {
            // Testing for equality makes the request on a single frame instead of repeating it on
            // each later one.
            if (Time.FrameCount != ShowFrame) return;
            switch (Kind)
            {
                case "banners":
                    Ads.ShowBanner();
                    Ads.ShowLargeBanner();
                    break;
                case "interstitial":
                    Ads.ShowInterstitial();
                    break;
                // Any kind other than the two above asks for a rewarded video.
                default:
                    Ads.ShowRewardedVideo();
                    break;
            }
        }
    }
}
