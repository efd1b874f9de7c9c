using Engine.Platform;
using Engine.UI;

namespace CatTarvo;

/// <summary>A text that shows the application's version when it starts (or <see cref="AppVersion"/>, if set on the object).</summary>
public class TextAppVersion : Text
{
    public string AppVersion = "";

    protected override void Start()
    {
        base.Start();
        text = string.IsNullOrEmpty(AppVersion) ? Application.version : AppVersion;
    }
}
