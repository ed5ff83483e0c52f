using BusyFingers.Platform.Overlays;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws the runtime's overlay layers (advert cards, the banner, the parents' check) over the scene, in stage units
/// on the plain stage camera, so a scene that zooms or fits its camera does not move the cards.
/// </summary>
public sealed class OverlayDrawer(SpriteTextures textures, Texture2D white, WorldText text)
{
    /// <summary>Every sprite the overlay may show.</summary>
    public static readonly IReadOnlyList<string> Sprites =
        ["ads/banner", "ads/interstitial_card", "ads/rewarded_card", "ads/progress_track", "ads/progress_fill", "ui/close_button",
         "ui/gate_card", "ui/gate_grownup", "ui/gate_slot", "ui/gate_key", "ui/gate_wait"];

    /// <summary>Asks for the overlay's sprites early and keeps them for the whole run, so a card is ready the moment it opens.</summary>
    public void Preload() => textures.Hold("overlay", Sprites);

    public void Draw(QuadBatch batch, GameRuntime runtime, Camera2D stageCamera)
    {
        if (runtime.Overlay is not { Items.Count: > 0 } overlay)
        {
            return;
        }
        var stage = StageView.Of(stageCamera);
        batch.Begin(stage.Projection, stage.Pixels);
        var items = overlay.Items;
        for (var i = 0; i < items.Count; i++) // the banner stays up for the whole run: no enumerator per frame
        {
            if (items[i].Text is { } line)
            {
                text.Draw(batch, line, items[i].Center, items[i].Scale.Y, items[i].Color, stageCamera.PixelsPerUnit);
                continue;
            }
            DrawItem(batch, items[i]);
        }
        batch.End();
    }

    private void DrawItem(QuadBatch batch, in OverlayItem item)
    {
        var c = item.Color;
        var colour = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        var texture = white;
        var size = item.Scale;
        var pivot = size / 2f;
        if (item.Sprite != null)
        {
            if (textures.GetOnStage(item.Sprite) is not { } sprite)
            {
                return;
            }
            texture = sprite.Texture;
            size = sprite.ImageSize * item.Scale;
            pivot = sprite.PivotFromTopLeft * item.Scale;
        }
        var left = item.Center.X - pivot.X;
        var top = item.Center.Y + pivot.Y;
        batch.Draw(texture,
            Vertices.At(new System.Numerics.Vector2(left, top), colour, 0, 0),
            Vertices.At(new System.Numerics.Vector2(left + size.X, top), colour, 1, 0),
            Vertices.At(new System.Numerics.Vector2(left, top - size.Y), colour, 0, 1),
            Vertices.At(new System.Numerics.Vector2(left + size.X, top - size.Y), colour, 1, 1));
    }
}
