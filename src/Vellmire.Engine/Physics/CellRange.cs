namespace Vellmire.Engine.Physics;

/// <summary>The cells of the spatial hash an entry was filed under; oversized entries sit in a list of their own.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ, bool Oversized)
{
    public long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}
