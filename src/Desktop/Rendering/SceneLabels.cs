using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>Every text label of a loaded scene, shown or hidden, with its height as shown: through its whole transform, in world (or stage) units.</summary>
public static class SceneLabels
{
    public static List<(string Text, float Size)> Collect(SceneWorld world)
    {
        var labels = new List<(string Text, float Size)>();
        foreach (var root in world.Roots)
        {
            Collect(root, labels);
        }
        return labels;
    }

    private static void Collect(SceneObject obj, List<(string Text, float Size)> labels)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (obj.TextPart is { Text.Length: > 0 } label)
        {
            labels.Add((label.Text, label.Size * TextPixelSize.Stretch(obj.LocalToWorld)));
        }
        foreach (var child in obj.Children)
        {
            Collect(child, labels);
        }
    }
}
