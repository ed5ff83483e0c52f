/*
 * Compares a table's tween cell with recorded TweenStart events, judging what a tween was started
 * with, not where the object ended up. An optional value left null is skipped in the match.
 * OneAxis steers both the target comparison and the target text that ToString gives to failure
 * messages.
 */
using System.Globalization;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>
/// A tween started on an object: its kind, target value (x only for single-axis kinds and fades), duration, and
/// where the table gives them its ease, delay, id and loops.
/// </summary>
public sealed record TweenDeed(string Object, TweenKind Kind, Vector3 To, float Duration, Ease? Ease = null, float? Delay = null, string? Id = null, int? Loops = null)
    : Deed
{
    /// <summary>
    /// Exclusive tolerance shared by target, duration and delay: 0.30005 matches 0.3, but 0.3002
    /// does not.
    /// </summary>
    private const float Close = 1e-4f;

    public override string Object { get; } = Object;

    public override bool Matches(PlayEvent e) =>
        e is TweenStart t && t.IsOn(Object) && t.Kind == Kind && SameTarget(t.To) && MathF.Abs(t.Duration - Duration) < Close
        && (Ease is null || t.Ease == Ease) && (Delay is null || MathF.Abs(t.Delay - Delay.Value) < Close)
        && (Id is null || t.Id == Id) && (Loops is null || t.Loops == Loops);

    /// <summary>
    /// Y and Z are ignored on one axis; otherwise errors on several axes add up in the distance.
    /// </summary>
    private bool SameTarget(Vector3 to) => OneAxis
        ? MathF.Abs(to.X - To.X) < Close
        : Vector3.Distance(to, To) < Close;

    /// <summary>
    /// A single-axis kind missing here would have its Y and Z compared too.
    /// </summary>
    private bool OneAxis => Kind is TweenKind.MoveLocalX or TweenKind.MoveLocalY or TweenKind.MoveX or TweenKind.MoveY
        or TweenKind.ScaleX or TweenKind.ScaleY or TweenKind.Fade;

    public override string ToString()
    {
        var to = OneAxis ? Show(To.X) : $"({Show(To.X)}, {Show(To.Y)}, {Show(To.Z)})";
        var how = (Ease is null ? "" : $" {Ease}") + (Delay is null ? "" : $" after {Show(Delay.Value)} s") + (Id is null ? "" : $" id {Id}") + (Loops is null ? "" : $" loops {Loops}");
        return $"{Kind} {Object} to {to} in {Show(Duration)} s{how}";
    }

    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
