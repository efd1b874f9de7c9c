namespace Engine.UI;

/// <summary>Insets of a rectangle in interface units (layout group padding).</summary>
public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public int horizontal => left + right;
    public int vertical => top + bottom;

    public override string ToString() => $"(left:{left}, right:{right}, top:{top}, bottom:{bottom})";
}
