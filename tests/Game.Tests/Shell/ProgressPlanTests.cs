/*
 * Checks the fixed progress plans as data, without running a scene: total length, number of steps,
 * where the bar ends and the order of the dots.
 */
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Shell;

public class ProgressPlanTests
{
    public static TheoryData<string, float, float> Plans => new()
    {
        // member, seconds to its end action, the bar's last x
        { nameof(ProgressPlan.LoadingScreen), 6.5f, 5.16f },
        { nameof(ProgressPlan.Boot), 6.0f, 5.16f },
        { nameof(ProgressPlan.SlimeLoading), 5.5f, 4.81f },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Each_progress_animation_reaches_its_end_action_on_time_with_the_bar_full(string member, float seconds, float barEnd)
    {
        // The case carries a field name, and GetValue(null) reads it without an instance, so each
        // plan must stay a public static field.
        var plan = (ProgressPlan)typeof(ProgressPlan).GetField(member)!.GetValue(null)!;
        Assert.Equal(seconds, plan.Length, 4);
        Assert.Equal(4, plan.Steps.Length);
        Assert.Equal(barEnd, plan.Steps[^1].Moves.Single(m => m.Target == "DepthMask").X);
        // Flattened in step order, so a dot that is missing, repeated or early fails.
        Assert.Equal(["Dot1", "Dot2", "Dot3"], plan.Steps.SelectMany(s => s.Moves).Select(m => m.Target).Where(t => t != "DepthMask"));
    }
}
