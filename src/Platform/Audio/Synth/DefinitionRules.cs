/*
 * Turns a broken rule into an exception that carries the file, the place and the problem. Range
 * and Positive only word the message and leave the throwing to Require, so checking stops at the
 * first bad value.
 */
namespace BusyFingers.Platform.Audio;

/// <summary>Small checks that name the file and place of a value that is out of range.</summary>
internal readonly record struct DefinitionRules(string File)
{
    public SoundDefinitionException Fail(string where, string problem) => new(File, where, problem);

    public void Require(bool condition, string where, string problem)
    {
        if (!condition)
        {
            throw Fail(where, problem);
        }
    }

    public void Range(double value, double min, double max, string where, string unit = "")
    {
        Require(double.IsFinite(value) && value >= min && value <= max, where,
            $"{value} is outside {min} to {max}{unit}");
    }

    public void Positive(double value, double max, string where, string unit = "")
    {
        // Zero fails here but max passes, whereas Range accepts both its ends.
        Require(double.IsFinite(value) && value > 0 && value <= max, where,
            $"{value} must be above 0 and at most {max}{unit}");
    }
}
