namespace Game;

/// <summary>The build of a ghost's figure and face: what makes it read at a glance in the dark.</summary>
public enum GhostShape
{
    /// <summary>A tall, thin shadow with long arms, black but for its eyes.</summary>
    Shadow,
    /// <summary>A woman in a white dress whose long black hair hangs over her face.</summary>
    LongHair,
    /// <summary>A body wrapped head to foot in a tied shroud; it hops.</summary>
    Shroud,
    /// <summary>A huge, hairy, stooping brute with long arms.</summary>
    Hulk,
    /// <summary>A small bald child with big ears that scurries.</summary>
    Imp,
}
