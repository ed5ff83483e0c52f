namespace BusyFingers.Desktop.Art;

/// <summary>The shape of variants.json.</summary>
internal sealed record VariantFile(List<VariantFamilyFile> Families);
