/*
 * Shows the cards of LocalAds in the window that HostFixture provides, moves game time forward by
 * hand and compares screenshots. The banner is already up in the first picture, so the picture
 * taken after the interstitial closes can be compared with it directly. Two pictures are also
 * saved in the looks folder for viewing by eye.
 */
using BusyFingers.Platform.Ads;
using BusyFingers.PlayThrough.Players;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The local ads service's cards and banner drawn over a scene in the real window, and closed with the finger.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdvertLookTests(HostFixture fixture)
{
    private static readonly string Looks = WindowPlayer.Looks;

    [WindowFact]
    public void The_interstitial_covers_the_scene_until_its_close_button_is_pressed_and_the_banner_stays()
    {
        Directory.CreateDirectory(Looks);
        fixture.Load(TestScenes.Quiet);
        var ads = fixture.Run(() => (LocalAds)fixture.Host.Runtime.Ads);
        fixture.Run(() =>
        {
            ads.Initialize();
            ads.ShowBanner();
        });
        // Game time has to pass the gap before an interstitial is asked for.
        fixture.Advance(LocalAds.InterstitialGap + 1.0, frame: 0.1);
        var plain = fixture.Capture();

        fixture.Run(ads.ShowInterstitial);
        // Steps just past the close delay, so the tap further down comes when the button can be
        // used.
        fixture.Advance(LocalAds.CloseDelay + 0.1);
        var card = fixture.Capture();
        card.Save(Path.Combine(Looks, "advert-interstitial.png"));
        Assert.Equal(AdCard.Interstitial, fixture.Run(() => ads.Card));
        Assert.True(ChangedShare(plain, card) > 0.5, "the card should cover most of the stage");

        // The place of the close button in stage units; it has to follow if the card's layout
        // changes.
        Tap(new Vector2(2.05f, 3.45f));
        Assert.Equal(AdCard.None, fixture.Run(() => ads.Card));
        var after = fixture.Capture();
        Assert.True(ChangedShare(plain, after) < 0.01, "closing the card should leave the scene and banner as they were");

        fixture.Run(() => ads.ShowRewardedVideo(_ => { }));
        // The picture is taken 2.5 seconds in. Advancing by the full length after that takes the
        // video past its end, and the card must then close without a tap.
        fixture.Advance(2.5);
        fixture.Capture().Save(Path.Combine(Looks, "advert-rewarded.png"));
        fixture.Advance(LocalAds.RewardedLength);
        Assert.Equal(AdCard.None, fixture.Run(() => ads.Card));
    }

    /// <summary>A tap at a point of the stage, which the overlay's cards are laid out on whatever the scene's camera does.</summary>
    private void Tap(Vector2 stagePoint)
    {
        // A new camera, not the scene's own, turns the stage point into screen pixels, so a scene
        // that moves its camera cannot shift the tap.
        var screen = fixture.Run(() => new Platform.Cameras.Camera2D(fixture.Host.Runtime.Screen).WorldToScreen(new Vector3(stagePoint, 0f)));
        var window = new WindowPlayer(fixture);
        new Finger(window).TapScreen(new Vector2(screen.X, screen.Y));
        window.Finish();
    }

    /// <summary>
    /// The share of pixels that differ, from 0 to 1. Pixels are compared by index, so both pictures
    /// must have the same size.
    /// </summary>
    private static double ChangedShare(Screenshot a, Screenshot b)
    {
        var changed = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            // The differences of the three channels are added up: 10 in each makes 30 and still
            // counts as equal, which lets slight changes in shading pass.
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30)
            {
                changed++;
            }
        }
        return changed / (double)a.Pixels.Length;
    }
}
