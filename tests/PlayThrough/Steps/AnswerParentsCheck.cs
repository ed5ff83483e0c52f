using BusyFingers.Platform.Gate;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// A grown-up answers the parents' check that is showing: taps the digits of the number it spells out, in order, on its
/// pad, through the finger. It takes effect with the last digit.
/// </summary>
public sealed record AnswerParentsCheck : Step
{
    public override string Describe() => "answer the parents' check";

    public override void Play(StepContext c)
    {
        var task = c.Player.Read(static rt => rt.ParentGate.Task) ?? throw new InvalidOperationException("the parents' check is not showing");
        for (var place = 0; place < GateTask.Digits; place++)
        {
            var key = task.Pad.ToList().IndexOf(task.DigitAt(place));
            var pixels = c.Player.Read(rt => rt.UiLayer.StageToScreen(ParentGate.Keys[key]));
            c.Finger.PressScreen(pixels);
            c.MarkEffect();
            c.Finger.Release();
        }
    }
}
