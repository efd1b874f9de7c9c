namespace Engine.Platform.Services;

/// <summary>A share sheet and store page for tests: records what was opened and reports <see cref="Succeeds"/> in the next frame.</summary>
public sealed class FakeOpener : IShareSheet, IStorePage
{
    public bool Succeeds { get; set; } = true;
    public List<string> SharedImages { get; } = new();
    public int StorePageOpens { get; private set; }

    public void ShareImage(string imagePath, Action<bool>? done = null)
    {
        SharedImages.Add(imagePath);
        Report(done);
    }

    public void Open(Action<bool>? done = null)
    {
        StorePageOpens++;
        Report(done);
    }

    private void Report(Action<bool>? done)
    {
        bool ok = Succeeds;
        if (done is not null) ServiceCallbacks.Post(() => done(ok));
    }
}
