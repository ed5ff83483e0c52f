using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// The promotion that needs no network: pictures and links set in the scene. When its scene starts one entry is drawn
/// at random and every image shows its picture; a tap opens its link (past the parents' check), or the developer's
/// store page when the scene gives none.
/// </summary>
public sealed class DataLoader : IBehaviour
{
    public string[] GameLink = [];
    public ISceneObject[] cPImage = [];
    public string[] icons = [];
    public int randomNumber;

    private IGame? game;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.game = game;
        if (icons.Length == 0)
        {
            return;
        }
        randomNumber = game.Random.Range(0, icons.Length);
        foreach (var image in cPImage)
        {
            image.AddSprite(icons[randomNumber]);
        }
    }

    public void OpenGameLink()
    {
        var link = randomNumber < GameLink.Length && GameLink[randomNumber].Length > 0 ? GameLink[randomNumber] : ExternalPages.Developer;
        game?.Web.Open(link);
    }
}
