using System.Collections;
using Engine.Platform;
using Engine.UI;

namespace CatTarvo;

/// <summary>A routine that shows the time left until a moment on the device clock, then runs what follows.</summary>
public static class CountdownText
{
    /// <summary>Writes the whole seconds left until <paramref name="until"/> into <paramref name="text"/> (a new
    /// text only when the second changes) and runs <paramref name="done"/> once the moment is reached.</summary>
    public static IEnumerator Until(Func<DateTime> until, Text? text, Action done)
    {
        int shown = -1;
        while (Clocks.Device.Now < until())
        {
            int seconds = (int)(until() - Clocks.Device.Now).TotalSeconds;
            if (seconds != shown && text is not null)
            {
                shown = seconds;
                text.text = UsefullMethod.TimeString(seconds);
            }
            yield return null;
        }
        done();
    }
}
