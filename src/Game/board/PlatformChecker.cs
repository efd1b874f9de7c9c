using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A platform's request to look again at the connectors around it.</summary>
public class PlatformChecker : Checker
{
    public PlatformChecker(Vector2 location) => coordinate = location;

    public virtual void Check() { }

    /// <summary>The connector on the spot one step in <paramref name="dir"/> (made when a pair faces across it) re-decides its look.</summary>
    public void CheckConnector(Vector2 dir)
    {
        var connector = PlatformManager.Instance.GetConnector(coordinate + dir);
        connector?.checker?.Check(dir);
    }
}
