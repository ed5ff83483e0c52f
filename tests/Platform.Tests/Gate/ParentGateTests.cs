/*
 * Drives a ParentGate the way a finger would: Ask opens a question, Answer looks up each digit on
 * the shuffled pad and presses its key, and the tests watch which callbacks ran. Time enters only
 * through Update, so the lock after too many wrong answers is tested without waiting. Fixed seeds
 * make the numbers, the pads and the random tapping the same on each run. The spelling of numbers,
 * which NumberWords does, is tested on its own.
 */
using System.Numerics;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Randomness;

namespace BusyFingers.Platform.Tests.Gate;

/// <summary>The parents' check: a grown-up passes it, a child tapping at random does not, and passing opens only what was asked.</summary>
public class ParentGateTests
{
    [Theory]
    [InlineData(1000, "one thousand", "")]
    [InlineData(1001, "one thousand", "one")]
    [InlineData(2015, "two thousand", "fifteen")]
    [InlineData(4729, "four thousand seven hundred", "twenty-nine")]
    [InlineData(7040, "seven thousand", "forty")]
    [InlineData(9999, "nine thousand nine hundred", "ninety-nine")]
    [InlineData(3610, "three thousand six hundred", "ten")]
    public void Numbers_are_written_in_words_in_two_lines(int number, string head, string tail)
    {
        Assert.Equal((head, tail), NumberWords.Lines(number));
        // The tail holds what is below one hundred, so 1000 has none and its full text must not
        // end in a space.
        Assert.Equal(tail.Length == 0 ? head : head + " " + tail, NumberWords.Of(number));
    }

    [Fact]
    public void The_right_digits_pass_once_and_run_only_what_was_asked_first()
    {
        var (gate, _) = Gate();
        var opened = new List<string>();
        gate.Ask(() => opened.Add("store page"));
        // This callback is dropped, not queued: only the first one runs when the answer is right.
        gate.Ask(() => opened.Add("something else")); // one question at a time
        Assert.True(gate.IsShowing);

        Answer(gate, gate.Task!.Number);
        Assert.Equal(["store page"], opened);
        Assert.False(gate.IsShowing);

        gate.Ask(() => opened.Add("again"));
        gate.Press(ParentGate.CloseButton); // a grown-up who changes their mind
        Assert.False(gate.IsShowing);
        // Closing by the button does not run the callback, so "again" is missing.
        Assert.Equal(["store page"], opened);
    }

    [Fact]
    public void Every_opening_asks_a_new_number_on_a_new_pad()
    {
        var (gate, _) = Gate();
        var seen = new HashSet<(int, string)>();
        for (var i = 0; i < 20; i++)
        {
            gate.Ask(() => { });
            seen.Add((gate.Task!.Number, string.Join(',', gate.Task.Pad)));
            // Sorted, the pad must be exactly 0 to 9; a missing or doubled digit could make a
            // number impossible to enter.
            Assert.Equal(Enumerable.Range(0, 10), gate.Task.Pad.Order());
            Assert.InRange(gate.Task.Number, 1000, 9999);
            gate.Press(ParentGate.CloseButton);
        }
        // The number and the order of the pad count together as one opening, so a repeat of both
        // would make the set smaller.
        Assert.Equal(20, seen.Count);
    }

    [Fact]
    public void Three_wrong_answers_close_it_and_it_stays_shut_for_thirty_seconds()
    {
        var (gate, sounds) = Gate();
        var opened = 0;
        gate.Ask(() => opened++);
        for (var i = 0; i < ParentGate.Tries; i++)
        {
            Assert.NotNull(gate.Task);
            // The number is read afresh each round, while the question is still open; after the
            // last wrong answer Task is null.
            Answer(gate, Wrong(gate.Task!.Number));
        }
        Assert.Null(gate.Task);
        Assert.True(gate.IsLocked);
        Assert.Equal(ParentGate.Tries, sounds.Count(s => s == ParentGate.WrongSound));

        // Times are counted from the 0.0 set in Gate(), where the lock began, so 29.0 is still
        // inside the thirty seconds and 30.5 is past them.
        gate.Update(29.0);
        gate.Ask(() => opened++);
        Assert.Null(gate.Task); // only the short "not now" card
        Assert.True(gate.IsShowing);
        Assert.Contains(gate.Items, i => i.Sprite == "ui/gate_wait");
        gate.Press(Vector2.Zero); // a tap puts it away
        Assert.False(gate.IsShowing);

        gate.Update(30.5);
        gate.Ask(() => opened++);
        Assert.NotNull(gate.Task);
        Answer(gate, gate.Task!.Number);
        // Three callbacks were handed in, but the first question was failed and the second
        // refused, so only the last one ran.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_wrong_answer_before_the_third_lets_the_grown_up_try_again()
    {
        var (gate, _) = Gate();
        var opened = 0;
        gate.Ask(() => opened++);
        var number = gate.Task!.Number;
        Answer(gate, Wrong(number));
        Answer(gate, Wrong(number));
        Assert.Equal(number, gate.Task!.Number); // the same question until it closes
        Answer(gate, number);
        // Two wrong answers stay below the limit of three, so the original callback is still
        // waiting and runs once.
        Assert.Equal(1, opened);
        Assert.False(gate.IsLocked);
    }

    [Fact]
    public void Random_tapping_passes_an_opening_far_less_often_than_once_in_a_thousand()
    {
        // Three tries at a four-digit number: about 3 in 10,000 openings by pure chance.
        var gate = new ParentGate(new SeededRandom(5));
        var monkey = new SeededRandom(9);
        const int Openings = 100_000;
        var passes = 0;
        for (var i = 0; i < Openings; i++)
        {
            // Each opening starts one second more than the lock time after the one before, so a
            // lock from the last failure has run out and Ask shows a question again.
            gate.Update(i * (ParentGate.LockSeconds + 1));
            gate.Ask(() => passes++);
            // Taps until the question goes away, whether by a pass or by too many wrong answers.
            while (gate.Task != null)
            {
                gate.Press(ParentGate.Keys[monkey.Range(0, ParentGate.Keys.Count)]);
            }
        }
        // The limit is about three times the expected rate, which leaves room for chance.
        Assert.InRange(passes / (double)Openings, 0.0, 0.001);
    }

    private static (ParentGate Gate, List<string> Sounds) Gate()
    {
        var sounds = new List<string>();
        var gate = new ParentGate(new SeededRandom(42), sounds.Add);
        // Gives the gate a starting time of zero, from which the tests count.
        gate.Update(0.0);
        return (gate, sounds);
    }

    /// <summary>
    /// Stays within four digits, so the wrong answer takes as many taps as the right one: 4729
    /// gives 4730, and 9999 goes round to 1000.
    /// </summary>
    private static int Wrong(int number) => number == 9999 ? 1000 : number + 1;

    /// <summary>Taps the digits of <paramref name="number"/> on the pad where they are.</summary>
    private static void Answer(ParentGate gate, int number)
    {
        // Taken before the first tap, because the last one may close the gate and leave Task null.
        var pad = gate.Task!.Pad;
        foreach (var digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            // Pad and Keys share their order: if the pad begins 7, 3, 0, then the digit 0 is
            // pressed at Keys[2].
            var key = pad.ToList().IndexOf(digit - '0');
            gate.Press(ParentGate.Keys[key]);
        }
    }
}
