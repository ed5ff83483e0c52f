namespace BusyFingers.Game.Slime;

/// <summary>When a recipe pour praises the child (the win sound and the burst): as the stream stops, as the pourer turns upright, or as it leaves.</summary>
public enum PourPraise
{
    StreamEnd,
    Upright,
    Leave,
}
