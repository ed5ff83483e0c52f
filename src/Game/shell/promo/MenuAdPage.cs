using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// The promotion page of a scene: hidden until a group of pictures is in, then it shows one of them, picked at random
/// among those that arrived. A tap on the picture opens its link (past the parents' check) and the page stays; the
/// close button hides it. Its sequences are run by whoever starts them, since the page itself is hidden until their end.
/// </summary>
public sealed class MenuAdPage : IBehaviour
{
    private static MenuAdPage? instance;

    /// <summary>The object whose sprite shows the chosen picture (set in the scene).</summary>
    public ISceneObject? MenuAdImg;
    public string url = "";
    public bool portraitloaded;
    public bool LandscapeLoaded;

    private IGame? game;
    private ISceneObject? owner;

    public static MenuAdPage? Instance => instance is { owner.IsDestroyed: false } ? instance : null;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
        instance = this;
        owner.SetActive(false);
    }

    public IEnumerable<Wait> LoadImg() => Show(AdManager.Instance?.Portrait, 3f);

    public IEnumerable<Wait> Loadland() => Show(AdManager.Instance?.Landscape, 3f);

    public IEnumerable<Wait> ShowAdInGamea() => Show(AdManager.Instance?.Portrait, 0.2f);

    public void Openad() => game?.Web.Open(url);

    public void Close() => owner?.SetActive(false);

    private IEnumerable<Wait> Show(PromoGroup? group, float wait)
    {
        if (game == null || group?.Choose(game.Random) is not var (picture, link))
        {
            yield break; // nothing to show: no picture of the group arrived
        }
        MenuAdImg?.AddSprite(picture);
        url = link;
        yield return new Wait(wait);
        if (owner is { IsDestroyed: false })
        {
            owner.SetActive(true);
        }
    }

    internal static void Reset() => instance = null;
}
