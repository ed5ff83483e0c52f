/*
 * Checks undo on a canvas layer, both over more strokes than the history holds and in the middle
 * of an open stroke. Save has to come before the stroke it is meant to take back, since Undo
 * restores the layer as it was at the save.
 */
using BusyFingers.Platform.Painting;
using static BusyFingers.Platform.Tests.Painting.PaintRig;

namespace BusyFingers.Platform.Tests.Painting;

public class UndoTests
{
    [Fact]
    public void Each_undo_takes_one_stroke_back_as_far_as_the_history_reaches()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(200, 40, penDiameter: 6);
        var history = rig.Kit.NewHistory(canvas.MainLayer, 12);
        var states = new List<uint[]>();
        for (var i = 0; i < 15; i++)
        {
            history.Save();
            // Keeps its own copy of the state just saved, to compare with after each undo.
            states.Add((uint[])((PixelLayer)canvas.MainLayer).Data.Clone());
            canvas.ExtendStroke(UiPoint(canvas, 10 + (i * 12), 5), null, canvas.MainLayer, false, true);
            canvas.ExtendStroke(UiPoint(canvas, 10 + (i * 12), 35), null, canvas.MainLayer, false, true);
            canvas.EndStroke();
        }

        Assert.Equal(12, history.Count);
        // Fifteen saves into twelve places drop the oldest three, so undo runs from state 14 back
        // to state 3 and then returns false, leaving the layer as it is.
        for (var i = 14; i >= 3; i--)
        {
            Assert.True(history.Undo());
            Assert.Equal(states[i], ((PixelLayer)canvas.MainLayer).Data);
        }
        Assert.False(history.Undo());
        Assert.Equal(states[3], ((PixelLayer)canvas.MainLayer).Data);
    }

    [Fact]
    public void Undo_during_a_stroke_keeps_the_layer_whole()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(100, 40, penDiameter: 6);
        var history = rig.Kit.NewHistory(canvas.MainLayer, 10);
        history.Save();
        canvas.ExtendStroke(UiPoint(canvas, 10, 20), null, canvas.MainLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, 50, 20), null, canvas.MainLayer, false, true);
        history.Undo();
        // The stroke is still open after the undo and goes on from x = 50. Its earlier stamps must
        // stay gone, so x = 20 is empty and x = 80 is painted.
        canvas.ExtendStroke(UiPoint(canvas, 90, 20), null, canvas.MainLayer, false, true);
        canvas.EndStroke();
        Assert.Equal(0, Alpha(canvas.MainLayer, 20, 20));
        Assert.Equal(255, Alpha(canvas.MainLayer, 80, 20));
    }
}
