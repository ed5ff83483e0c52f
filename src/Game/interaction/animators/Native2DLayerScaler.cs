using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Animators;

/// <summary>Makes a world layer follow the UI's scale: its local scale becomes the canvas's local scale times 100.</summary>
public sealed class Native2DLayerScaler : IBehaviour
{
    /// <summary>The UI canvas whose scale is copied.</summary>
    public ISceneObject? referenceCanvas;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (referenceCanvas != null)
        {
            owner.LocalScale = referenceCanvas.LocalScale * 100f;
        }
    }
}
