using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>All six connector spots around a platform: run when it is added and when its plate changes.</summary>
public class UpDownCheck : PlatformChecker
{
    public UpDownCheck(Vector2 location) : base(location) { }

    public override void Check()
    {
        CheckConnector(-Vector2.UnitY);
        CheckConnector(Right_Down);
        CheckConnector(Left_Down);
        CheckConnector(Vector2.UnitY);
        CheckConnector(Right_Up);
        CheckConnector(Left_Up);
    }
}
