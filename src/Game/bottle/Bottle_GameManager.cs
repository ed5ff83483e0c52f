using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// The bottle activity's manager, in its entry scene, its hundred levels and the scene after the last: it
/// keeps the music going, builds the level from its file, counts stars and used caps, decides win and
/// loss on every frame, shows the tutorial, win and game-over panels and serves their buttons.
/// </summary>
public sealed partial class Bottle_GameManager : SceneScript
{
    /// <summary>The manager of the scene running now.</summary>
    public static Bottle_GameManager? instance;

    public int starsCollect;
    public int totalStart = 3;
    public int bottleCapsDestroied;
    public int totalBottleCaps;
    public ISceneObject? fader;
    public ISceneObject? tutorialPanel;
    public ISceneObject? winPanel;
    public ISceneObject? gameOverPanel;

    /// <summary>The level's own home and retry buttons, hidden while a card covers the level (its buttons take over).</summary>
    public ISceneObject? hud;
    public bool helper;
    public int levelNo;

    private static readonly string[] TutorialLevels = ["14", "24"];
    private static readonly string[] SlowLevels = ["27", "29", "30", "51", "77", "83", "97"];

    private readonly List<BottleCap> caps = [];
    private bool winStarted;
    private bool lossStarted;

    /// <summary>The level as its file describes it (null in the entry and end scenes).</summary>
    public LevelData? Level { get; private set; }

    /// <summary>The third star has come: the fade and the win panel are on their way.</summary>
    public bool Won => winStarted;

    /// <summary>Every cap is used with two stars or fewer: the fade and the game-over panel are on their way.</summary>
    public bool Lost => lossStarted;

    public bool IsSlowLevel => SlowLevels.Contains(Game.Scenes.CurrentName);

    /// <summary>Choosing what to tap is the puzzle: nothing here nudges the child toward a bottle.</summary>
    protected override bool Nudges => false;

    protected override void OnStart()
    {
        if (Game.Scenes.Find(BottleTags.Music)?.Audio is { IsPlaying: false } music)
        {
            music.Play();
        }
        instance = this;
        var index = Game.Scenes.CurrentIndex;
        if (index is BuildIndex.BottleTitle or BuildIndex.BottleEnd)
        {
            helper = true;
        }
        levelNo = index;
        if (TutorialLevels.Contains(Game.Scenes.CurrentName))
        {
            StartSequence(TutorialPanelOn());
        }
        if (!helper)
        {
            Level = LevelLoader.Load(Game, Game.Scenes.CurrentName);
            LevelBuilder.Build(Game, Level, caps);
            totalBottleCaps = Find(BottleTags.Bottles).ChildCount;
        }
    }

    public override void Update(float deltaTime)
    {
        if (!winStarted && starsCollect == totalStart)
        {
            winStarted = true;
            StartSequence(FadeOut());
            StartSequence(WinPanelOn());
        }
        if (!lossStarted && !helper && bottleCapsDestroied >= totalBottleCaps && starsCollect <= 2 && !AnyCapInPlay())
        {
            lossStarted = true;
            StartSequence(FadeOut());
            StartSequence(GameOverPanelOn());
        }
    }

    /// <summary>A cap still flying may yet collect the stars, so a level is not lost while one is.</summary>
    private bool AnyCapInPlay()
    {
        for (var i = 0; i < caps.Count; i++)
        {
            if (caps[i].InPlay)
            {
                return true;
            }
        }
        return false;
    }
}
