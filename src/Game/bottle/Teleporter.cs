using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>A teleport ring: a cap that enters goes on at once from <see cref="target2"/>, as fast as it came.</summary>
public sealed class Teleporter : IBehaviour, IContactHandler
{
    public ISceneObject? target2;
    public string sound = "Teleport_Sound";

    private IGame? game;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    public void ContactBegin(ISceneObject other)
    {
        if (other.Tag != BottleTags.BottleCap || target2 == null || other.IsDestroyed)
        {
            return;
        }
        other.Position = target2.Position;
        if (game!.Scenes.Find(sound)?.Audio is { } audio)
        {
            audio.Play();
        }
    }
}
