/*
 * Builds a coloured texture from a picture's line art on first request and returns that same
 * instance for the name afterwards, so a caller that paints on it changes it for later callers
 * too.
 */
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>The finished version of each picture, painted once per visit: its areas filled in its colours, its lines on top.</summary>
public sealed class FinishedPictures(IGame game)
{
    private readonly Dictionary<string, IPaintTexture> made = new(StringComparer.Ordinal);

    public IPaintTexture Of(ColouringPicture picture)
    {
        if (made.TryGetValue(picture.Name, out var done))
        {
            return done;
        }
        var painting = game.Painting;
        var art = painting.LineArt(picture.Sprite) ?? throw new Kit.SceneFault($"the colouring room has no drawing \"{picture.Sprite}\"");
        var finished = painting.NewTexture(art.Paper.Width, art.Paper.Height, picture.Name + " finished");
        finished.CopyFrom(art.Paper);
        var areas = art.InsideAreas;
        for (var i = 0; i < areas.Count; i++)
        {
            // Areas past the end of the colour list reuse its last colour: with 3 colours, areas 3
            // and 4 both take index 2.
            var colour = picture.Colours[Math.Min(i, picture.Colours.Length - 1)];
            art.Fill(finished, areas[i].X, areas[i].Y, Rgba.FromHex(colour));
        }
        // The lines go on after the fills so that no colour covers them.
        painting.Lay(art.Lines, finished, painting.NewMaterial());
        made[picture.Name] = finished;
        return finished;
    }
}
