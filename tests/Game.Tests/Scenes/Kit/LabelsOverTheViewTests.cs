using Game.Tests.Hook.Gameplay;
using Game.Tests.Scenes.Gameplay;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Kit;

/// <summary>In play, a text drawn straight over the 3D view, with no panel behind it, carries an outline so it reads on sand, sky and quay alike.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class LabelsOverTheViewTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 15)]
    public void Every_bare_label_of_the_hook_screen_in_play_has_an_outline(int mode, int level)
    {
        var run = HookSceneRun.Start(mode, level);
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Seconds(3);

        Assert.Empty(BareLabelsWithoutOutline(run.Engine.Scenes.Active.AllObjects()));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_bare_label_of_the_site_screen_in_play_has_an_outline(int level)
    {
        var run = GameplaySceneRun.Start(level);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));

        Assert.Empty(BareLabelsWithoutOutline(run.Engine.Scenes.Active.AllObjects()));
    }

    private static string[] BareLabelsWithoutOutline(IEnumerable<SceneObject> objects) =>
        objects.Select(o => o.GetComponent<Text>())
            .Where(t => t is { IsActiveAndEnabled: true, Outline: null } && t.Content.Length > 0 && t.SceneObject.IsLive && !HasBacking(t.SceneObject))
            .Select(t => $"{t!.SceneObject.Name}: \"{t.Content}\"")
            .ToArray();

    /// <summary>A shown image between the text and its canvas (its own button, card or panel) is a backing.</summary>
    private static bool HasBacking(SceneObject text)
    {
        for (var o = text.Parent; o is not null && o.GetComponent<Canvas>() is null; o = o.Parent)
            if (o.GetComponent<Image>() is { IsActiveAndEnabled: true, Color.A: > 0.3f }) return true;
        return false;
    }
}
