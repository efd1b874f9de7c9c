/*
 * Checks a child transform's localToWorldMatrix against the same matrix multiplied out step by
 * step. Cases supplies the child's scale and turns and the parent's z turn, while positions and
 * the parent's scale are fixed in the test. Parent and child are built while the headless host
 * held by the class is alive, and xUnit disposes that host after every case.
 */
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Core;

public class TransformMatrixTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<float, float, float, float, float, float> Cases() => new()
    {
        // scale x, scale y, turn x, turn y, turn z, parent turn z
        { 1, 1, 0, 0, 0, 0 },
        { 2, -0.5f, 0, 0, 37, 0 },
        { 1, 1, 0, 0, -90, 45 },
        { 0.3f, 3, 0, 0, 180, -12 },
        { 1, 1, 0, 90, 0, 0 },      // a page flip: tilted, takes the general path
        { 1.5f, 1, 20, 0, 10, 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WorldMatrixMatchesScaleThenTurnsThenMove(float sx, float sy, float ex, float ey, float ez, float parentZ)
    {
        var parent = new GameObject("parent").transform;
        parent.localPosition = new Vector3(3, -2, 0);
        parent.localEulerAngles = new Vector3(0, 0, parentZ);
        parent.localScale = new Vector3(1.25f, 0.8f, 1);
        var child = new GameObject("child", null, parent).transform;
        child.localPosition = new Vector3(-1.5f, 4, 0.5f);
        child.localScale = new Vector3(sx, sy, 1);
        child.localEulerAngles = new Vector3(ex, ey, ez);

        // XNA matrices act on row vectors, so the leftmost factor applies first: scale, then the
        // x, y and z turns, then the move. Swapping factors would change the expected result.
        static Matrix Composed(Transform t) => Matrix.CreateScale(t.localScale)
            * Matrix.CreateRotationX(MathHelper.ToRadians(t.localEulerAngles.X))
            * Matrix.CreateRotationY(MathHelper.ToRadians(t.localEulerAngles.Y))
            * Matrix.CreateRotationZ(MathHelper.ToRadians(t.localEulerAngles.Z))
            * Matrix.CreateTranslation(t.localPosition);

        // The child's matrix stands on the left because a point goes through the child's space
        // before the parent's.
        var expected = Composed(child) * Composed(parent);
        var actual = child.localToWorldMatrix;
        for (int i = 0; i < 16; i++) Assert.Equal(expected[i], actual[i], 4);
    }
}
