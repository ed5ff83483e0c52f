using System.Buffers;
using System.Text;

namespace BusyFingers.Platform.Settings;

/// <summary>Checks keys before they are stored. A key holding a lone surrogate cannot be written to JSON
/// unchanged (the writer replaces it), so the saved file would never verify; such a key is a bug in the
/// caller and is refused at once rather than costing the child's progress later.</summary>
internal static class SettingsKey
{
    public static void Validate(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var rest = key.AsSpan();
        if (rest.IndexOfAnyInRange('\uD800', '\uDFFF') < 0)
        {
            return;
        }

        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != OperationStatus.Done)
            {
                throw new ArgumentException("A settings key must be well-formed text; this one holds a lone surrogate.", nameof(key));
            }

            rest = rest[used..];
        }
    }
}
