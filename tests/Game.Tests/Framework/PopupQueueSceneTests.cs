/*
 * Runs the popup queue scene from load to idle, watching each frame which popup is open, and
 * checks the order, the closing text and that no error was logged.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Framework;

public class PopupQueueSceneTests
{
    [Fact]
    public void TheSceneShowsBothQueuedPopupsLowestIdFirstAndEndsIdle()
    {
        using var host = new HeadlessHost(1f / 60f);
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        ResourceStation.ResetAll();
        try
        {
            SceneManager.Register(PopupQueueScene.BuildIndex, PopupQueueScene.Name, PopupQueueScene.Build);
            SceneManager.LoadSceneNow(PopupQueueScene.BuildIndex);
            var order = new List<eUI>();
            Assert.True(host.RunUntil(() =>
            {
                // An id is added only when it differs from the last one recorded, so a popup open
                // for many frames appears once, while one that reopened after the other would add
                // a third entry.
                foreach (var id in new[] { eUI.NewCat, eUI.LevelUp })
                    if (UIStation.IsOpen(id) && (order.Count == 0 || order[^1] != id)) order.Add(id);
                return order.Count == 2 && !UIStation.HaveAnyPopupOpen();
            }, 600));
            Assert.Equal(new[] { eUI.NewCat, eUI.LevelUp }, order);
            Assert.False(UIStation.Instance.uiLineUp.isLiningUp);
            // Gives the scene one more frame after the queue empties to put up its closing text.
            host.Step();
            Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "Both popups shown, in queue order");
            Assert.Equal(0, log.Count(LogLevel.Error));
        }
        finally
        {
            Log.SetStdErr(true);
            ResourceStation.ResetAll();
        }
    }
}
