using CatTarvo;
using Engine.Core;

namespace Game.Tests.Data;

/// <summary>Small tables written inline, with single quotes for JSON's double quotes, and a quiet log capture.</summary>
internal static class TableFixture
{
    public static T Table<T>(string json) where T : ITableBase => TableLoader.FromText<T>(json.Replace('\'', '"'));

    /// <summary>Captures the log without echoing it to standard error.</summary>
    public static CaptureLogSink Capture()
    {
        Log.SetStdErr(false);
        return new CaptureLogSink();
    }
}
