using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// A promotion icon a scene places where it likes: each time it comes into view it shows one of the downloaded icons,
/// picked at random, and a tap opens that icon's link (past the parents' check). Before the icons are in it hides
/// itself, and chooses again the next time it is shown.
/// </summary>
public sealed class ShowInGameIcon : IBehaviour
{
    /// <summary>The icon's own sprite.</summary>
    public ISpriteRenderer? spr;
    public string? loadedsprite;
    public string loadedlink = "";

    private IGame? game;
    private ISceneObject? owner;
    private long lastFrame = -2;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
        spr = owner.Sprite;
    }

    public void Update(float deltaTime)
    {
        var frame = game!.Time.FrameCount;
        if (frame != lastFrame + 1)
        {
            CameIntoView();
        }
        lastFrame = frame;
    }

    public void OnButtonClick() => game?.Web.Open(loadedlink);

    private void CameIntoView()
    {
        if (AdManager.Instance is { IconLoaded: true } manager && manager.Icons.Choose(game!.Random) is var (picture, link))
        {
            loadedsprite = picture;
            loadedlink = link;
            spr?.Sprite = picture;
            game.Log.Info(loadedlink);
            return;
        }
        owner!.SetActive(false);
    }
}
