using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 9, the end of the cake chain: the decorated cake carried from cake scene 8 is eaten bite by bite (see
/// <see cref="FinalScene"/>). Once ten bites have been taken in the run, five end buttons fly in: eat again (the
/// scene again with the same cake, whole), home, rate, replay and more games. The bite count is the run's, never
/// reset: after eat again, and on a second cake in the same run, the buttons come at once and bites still work.
/// Home and replay take the cake away so that it follows the child nowhere else.
/// </summary>
public sealed class Scene9_Script : SceneScript
{
    public const string CakeContainer = Scene8_Script.CakeContainer;
    public const int EndBites = 10;

    /// <summary>Where each end button flies to, local, from beyond the stage.</summary>
    public static readonly IReadOnlyList<(string Button, Vector3 To)> EndButtons =
    [
        ("Eat_Again", new(-2.08f, -3.61f, 0f)),
        ("Home", new(2.59f, 1.67f, 0f)),
        ("Rate", new(2.59f, 0.56f, 0f)),
        ("Replay", new(2.59f, -0.51f, 0f)),
        ("More", new(2.59f, -1.63f, 0f)),
    ];

    /// <summary>The end buttons have come.</summary>
    public bool helper;

    /// <summary>The crumbs copied at every bite (set in the scene).</summary>
    public ISceneObject? s1_particle;

    /// <summary>This visit's bites in the carried cake; null when there is no cake.</summary>
    internal BiteMarks? Marks { get; private set; }

    protected override void OnStart()
    {
        if (Game.Scenes.Find(CakeContainer) is not { } cake)
        {
            // Opened by itself, with no cake carried in: nothing to eat, so the way on shows at once.
            Game.Log.Info("cake scene 9 has no cake to eat");
            ShowEndButtons();
            return;
        }
        ServeWhole(cake);
        StartSequence(Begin(cake));
    }

    /// <summary>The cake is set out whole, and bites into this visit.</summary>
    private void ServeWhole(ISceneObject cake)
    {
        Marks = BiteMarks.Serve(Game, cake, FinalScene.EdgeTemplate);
        var eater = cake.GetBehaviour<EatScript>() ?? cake.AddBehaviour(new EatScript());
        eater.fsScript = new FinalScene(this);
        (cake.Touch ?? throw Missing(cake, "touch area")).Enabled = false;
    }

    private IEnumerable<Wait> Begin(ISceneObject cake)
    {
        yield return Wait(0.5f);
        cake.Touch!.Enabled = true;
        Sound("Sound1");
        if (!helper)
        {
            Nudge(cake);
        }
    }

    public override void Update(float deltaTime)
    {
        if (!helper && GameManager.Instance.eat >= EndBites)
        {
            ShowEndButtons();
        }
    }

    private void ShowEndButtons()
    {
        helper = true;
        Sound("Sound2");
        foreach (var (button, to) in EndButtons)
        {
            Move(button, to);
        }
        if (Game.Scenes.Find(CakeContainer) is { } cake)
        {
            StopNudging(cake);
        }
    }

    public IEnumerator<Wait> eat_again_btn()
    {
        Game.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        Game.Scenes.Load(BuildIndex.CakeScene9);
    }

    public void home_btn() => Leave(SceneKeys.Home);

    public void replay_btn() => Leave(SceneKeys.Selection);

    /// <summary>The game's store page; the way out of the game stands behind the parents' check by itself.</summary>
    public void rate_btn() => Game.Web.Open(ExternalPages.App);

    public void more_btn() => Game.Web.Open(ExternalPages.Developer);

    /// <summary>The cake stays behind, and the loading screen leads on.</summary>
    private void Leave(string sceneKey)
    {
        if (Game.Scenes.Find(CakeContainer) is { } cake)
        {
            Game.Scenes.Destroy(cake);
        }
        Navigation.ViaLoadingScreen(Game, sceneKey);
    }
}
