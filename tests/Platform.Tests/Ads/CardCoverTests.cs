using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Ads;

/// <summary>
/// An interstitial asked for on the way out of a scene: that scene goes on and leaves on time under the card,
/// but the scene it leads to holds still until the card closes, so nothing of it plays unseen.
/// </summary>
public class CardCoverTests
{
    [Fact]
    public void The_next_scene_starts_its_clock_when_the_card_closes()
    {
        var next = new Stopwatch();
        var host = new HeadlessHost(
            new SceneCatalogue([
                new SceneEntry(0, "Pass", "empty.json", () => new PassScript()),
                new SceneEntry(1, "Next", "empty.json", () => next),
            ]),
            TestScenes.Folder, new HeadlessOptions { Ads = s => new LocalAds(s) });
        host.Boot(0);
        var ads = (LocalAds)host.Runtime.Ads;
        ads.Initialize();
        host.Advance(LocalAds.InterstitialGap + 1.0);

        host.Runtime.Routines.Call(nameof(PassScript.leave));
        var asked = host.Runtime.RealTime;
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == 1, 1.0));
        Assert.InRange(host.Runtime.RealTime - asked, 0.19, 0.22); // the asking scene left on time
        Assert.Equal(AdCard.Interstitial, ads.Card);

        host.Frames(120); // two seconds under the card
        Assert.Empty(next.Marks);
        Assert.Equal(0.0, host.Now - next.StartedAt, 6);

        host.Press(new Vector2(0f, 0f)); // a tap on the card closes it once its button shows
        host.Release();
        Assert.Equal(AdCard.None, ads.Card);
        host.Advance(0.55);
        Assert.Single(next.Marks); // its first wait of 0.5 s ran from the close
    }

    private sealed class PassScript : ISceneScript
    {
        private IGame? game;

        public void Start(IGame game) => this.game = game;

        public IEnumerator<Wait> leave()
        {
            game!.Ads.ShowInterstitial();
            yield return new Wait(0.2f);
            game.Scenes.Load(1);
        }
    }

    private sealed class Stopwatch : ISceneScript
    {
        public readonly List<double> Marks = [];
        public double StartedAt;
        private IGame? game;

        public void Start(IGame game)
        {
            this.game = game;
            StartedAt = game.Time.Now;
            game.Time.StartSequence(Steps());
        }

        private IEnumerator<Wait> Steps()
        {
            yield return new Wait(0.5f);
            Marks.Add(game!.Time.Now);
        }
    }
}
