using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Interaction.Meters;

/// <summary>
/// Counts back-and-forth strokes of a stir item. Each frame while it runs, a stroke counts when the item's
/// world x has moved more than <see cref="threshold"/> (strictly) from where the last stroke was counted; only
/// x matters, and at most one stroke counts per frame, so a fast swipe is one stroke. <see cref="lastPos"/>
/// starts at the origin, so an item that arrives further than a stroke from x = 0 counts one stroke on the
/// first running frame. Each trigger's effect runs once, on the frame the count reaches it; the last trigger
/// completes the meter: it stops for good and the stir item stops being draggable before that effect runs.
/// </summary>
public sealed class StirMeter<TScript>
{
    private readonly StirTrigger<TScript>[] triggers;
    private int next;

    /// <summary>World position of <see cref="obj"/> at the last counted stroke; the origin at start.</summary>
    public Vector3 lastPos;

    /// <summary>The stir item whose movement is counted.</summary>
    public ISceneObject? obj;

    /// <summary>Stroke length along world x.</summary>
    public float threshold;

    /// <summary>Strokes counted.</summary>
    public int a;

    /// <summary>Whether the meter runs.</summary>
    public bool helper;

    public StirMeter(IEnumerable<StirTrigger<TScript>> triggers)
    {
        this.triggers = [.. triggers.OrderBy(t => t.Count)];
        if (this.triggers.Length == 0)
        {
            throw new ArgumentException("a stir meter needs at least one trigger count", nameof(triggers));
        }
        for (var i = 0; i < this.triggers.Length; i++)
        {
            if (this.triggers[i].Count <= 0 || (i > 0 && this.triggers[i].Count == this.triggers[i - 1].Count))
            {
                throw new ArgumentException($"trigger counts must be distinct and above 0 ({this.triggers[i].Count})", nameof(triggers));
            }
        }
    }

    public int CompletesAt => triggers[^1].Count;

    public bool IsComplete { get; private set; }

    /// <summary>Starts counting the strokes of <paramref name="item"/>; a completed meter never starts again.</summary>
    public void Start(ISceneObject item, float strokeLength)
    {
        if (IsComplete)
        {
            return;
        }
        obj = item;
        threshold = strokeLength;
        helper = true;
    }

    /// <summary>Called by the scene script once per frame.</summary>
    public void Update(TScript script)
    {
        if (!helper || obj == null)
        {
            return;
        }
        var position = obj.Position;
        var dx = position.X - lastPos.X;
        if (dx <= threshold && dx >= -threshold)
        {
            return;
        }
        lastPos = position;
        a++;
        if (next >= triggers.Length || a != triggers[next].Count)
        {
            return;
        }
        var trigger = triggers[next++];
        if (next == triggers.Length)
        {
            helper = false;
            IsComplete = true;
            obj.RemoveDraggable();
        }
        trigger.Effect(script);
    }
}
