using System.Numerics;

namespace BusyFingers.Platform.Overlays;

/// <summary>
/// The layers drawn over the scene, bottom first (the advert cards, then the parents' check): what each shows
/// is drawn in that order, and a press goes to the topmost layer that covers the scene.
/// </summary>
public sealed class OverlayStack(params IOverlay[] layers) : IOverlay
{
    private readonly List<OverlayItem> items = [];

    public IReadOnlyList<OverlayItem> Items
    {
        get
        {
            items.Clear();
            foreach (var layer in layers)
            {
                var shown = layer.Items;
                for (var i = 0; i < shown.Count; i++)
                {
                    items.Add(shown[i]);
                }
            }
            return items;
        }
    }

    public bool TakesPointer => Array.Exists(layers, static l => l.TakesPointer);

    public void Press(Vector2 stagePoint)
    {
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            if (layers[i].TakesPointer)
            {
                layers[i].Press(stagePoint);
                return;
            }
        }
    }

    public void Update(double now)
    {
        foreach (var layer in layers)
        {
            layer.Update(now);
        }
    }
}
