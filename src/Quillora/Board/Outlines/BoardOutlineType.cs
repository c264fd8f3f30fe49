namespace Quillora.Board.Outlines;

/// <summary>The piece of the frame at a corner of the grid: inner and round outer corners, edges, and diagonal joints.</summary>
public enum BoardOutlineType
{
    Null = -1,
    LT,
    RoundLT,
    RT,
    RoundRT,
    LB,
    RoundLB,
    RB,
    RoundRB,
    HT,
    HB,
    VL,
    VR,
    LT_RB,
    RT_LB,
    LT_Edge,
    RT_Edge,
    LB_Edge,
    RB_Edge,
    Max,
}
