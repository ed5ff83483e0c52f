using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// A slider drawn with world sprites: its object's touch area spans the track, its child "Knob" follows the finger
/// along x between -<see cref="halfTravel"/> and +<see cref="halfTravel"/>, and the value runs from <see cref="min"/>
/// to <see cref="max"/> with it. A press anywhere on the track puts the knob there.
/// </summary>
public sealed class SliderControl : IBehaviour, IPointerHandler, ISliderInput
{
    public float min;
    public float max = 1f;
    public float value = 0.5f;
    public float halfTravel = 0.6f;
    private ISceneObject? owner;

    public float Value => value;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        Place();
    }

    public void PointerDown(PointerEvent e) => Follow(e);

    public void PointerDrag(PointerEvent e) => Follow(e);

    public void PointerUp(PointerEvent e) { }

    private void Follow(PointerEvent e)
    {
        if (owner == null || max == min)
        {
            return;
        }
        var local = owner.InverseTransformPoint(e.WorldPoint);
        var t = Math.Clamp((local.X + halfTravel) / (2f * halfTravel), 0f, 1f);
        value = min + ((max - min) * t);
        Place();
    }

    private void Place()
    {
        if (owner?.FindChild("Knob") is not { } knob || max == min)
        {
            return;
        }
        var t = Math.Clamp((value - min) / (max - min), 0f, 1f);
        knob.LocalPosition = new Vector3(-halfTravel + (2f * halfTravel * t), 0f, 0f);
    }
}
