using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>A picture of the painting kit shown on a world object, at a given size and drawing order.</summary>
public sealed class ShownPicture(IGame game, ISceneObject owner, int order, Vector2? size = null) : IPictureImage
{
    private IPaintTexture? picture;

    public IPaintTexture? Picture
    {
        get => picture;
        set
        {
            picture = value;
            game.Painting.Show(owner, value, order, size);
        }
    }
}
