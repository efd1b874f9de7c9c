using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The three connector spots below a platform: run when its colour changes, since the connectors under a
/// platform wear its pillar colour and the ones above wear their own upper platform's.
/// </summary>
public class DownChecker : PlatformChecker
{
    public DownChecker(Vector2 location) : base(location) { }

    public override void Check()
    {
        CheckConnector(-Vector2.UnitY);
        CheckConnector(Right_Down);
        CheckConnector(Left_Down);
    }
}
