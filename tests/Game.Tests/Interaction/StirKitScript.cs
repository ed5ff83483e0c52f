/*
 * Puts a StirMeter into a fixture scene for the meter tests. Calling offer_mixer makes Mixer
 * draggable and starts the meter on obj, Update then runs the meter each frame, and the triggers
 * record their counts in fired.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The stir kit's script: a stir meter with effects at 3 and 5 strokes, complete at 8.</summary>
internal sealed class StirKitScript : SceneScript
{
    public static readonly DropTable Table = new()
    {
        new DropEntry("Mixer") { LoopSound = "Mixer_Sound", Clamps = DragClamp.Box(-2.5f, 2.5f, -4f, 4f) },
    };

    /// <summary>
    /// Each action receives the script as its argument, so this one static table can serve every
    /// instance.
    /// </summary>
    private static readonly StirTrigger<StirKitScript>[] Strokes =
    [
        new(3, s => s.fired.Add(3)),
        new(5, s => s.fired.Add(5)),
        new(8, s => s.Done()),
    ];

    /// <summary>Set by the scene file.</summary>
    public ISceneObject? obj = null;
    public float threshold = 0.5f;
    public readonly List<int> fired = [];
    public readonly StirMeter<StirKitScript> meter = new(Strokes);

    protected override void OnStart()
    {
    }

    public void offer_mixer()
    {
        Game.MakeDraggable("Mixer", Table);
        meter.Start(obj!, threshold);
    }

    public override void Update(float deltaTime) => meter.Update(this);

    /// <summary>
    /// Runs at the eighth stroke, leaving fired as 3, 5, 8 and the mixer's loop silent.
    /// </summary>
    private void Done()
    {
        fired.Add(8);
        SceneSounds.Stop(Game, "Mixer_Sound");
    }
}
