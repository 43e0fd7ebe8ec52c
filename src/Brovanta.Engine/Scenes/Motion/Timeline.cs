namespace Brovanta.Engine.Scenes.Motion;

/// <summary>Something that goes on over several frames.</summary>
internal interface IRunning
{
    bool IsOver { get; }

    void Advance();
}

/// <summary>The tweens and routines under way. What starts in one frame first advances in the next.</summary>
internal sealed class Timeline
{
    private readonly List<(IRunning Item, long StartFrame)> items = [];

    public void Add(IRunning item, Scene scene) => items.Add((item, scene.Frame));

    public void Advance(Scene scene)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (item, startFrame) = items[i];
            if (startFrame < scene.Frame && !item.IsOver) scene.Guard(item, static running => running.Advance());
        }

        items.RemoveAll(static entry => entry.Item.IsOver);
    }
}
