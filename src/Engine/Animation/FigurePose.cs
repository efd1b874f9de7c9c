namespace Engine.Animation;

/// <summary>The pose of a figure's bones at a moment of an animation: each bone's set-up values, moved (x, y,
/// rotation added; scales and alpha multiplied) by the animation's tracks at that time. Shared by the world
/// figure and the interface figure, which only differ in what they put the pose on.</summary>
public static class FigurePose
{
    /// <summary>Writes the pose into the arrays, one entry per bone (each at least as long as the bone list).</summary>
    public static void Sample(FigureAsset fig, FigureAnimation? animation, float time,
        float[] x, float[] y, float[] r, float[] sx, float[] sy, float[] a)
    {
        int n = fig.Bones.Count;
        for (int i = 0; i < n; i++)
        {
            var b = fig.Bones[i];
            x[i] = b.X; y[i] = b.Y; r[i] = b.Rotation; sx[i] = b.ScaleX; sy[i] = b.ScaleY; a[i] = b.Alpha;
        }
        if (animation is null) return;
        var tracks = animation.Tracks;
        for (int k = 0; k < tracks.Count; k++)
        {
            var tr = tracks[k];
            int i = tr.BoneIndex;
            if (i < 0 || i >= n) continue;
            float v = tr.Evaluate(time);
            switch (tr.Property)
            {
                case FigureProperty.X: x[i] += v; break;
                case FigureProperty.Y: y[i] += v; break;
                case FigureProperty.Rotation: r[i] += v; break;
                case FigureProperty.ScaleX: sx[i] *= v; break;
                case FigureProperty.ScaleY: sy[i] *= v; break;
                case FigureProperty.Alpha: a[i] *= v; break;
            }
        }
    }
}
