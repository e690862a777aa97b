namespace Orvane.Engine.Scenes;

internal interface ILiveRegistry
{
    void Offer(Component c, bool adding);
}

/// <summary>The live components of one kind, for systems that visit them often (colliders, renderers).</summary>
internal sealed class LiveRegistry<T> : ILiveRegistry
    where T : class
{
    public List<T> Items { get; } = [];

    public void Offer(Component c, bool adding)
    {
        if (c is not T t)
        {
            return;
        }

        if (adding)
        {
            Items.Add(t);
        }
        else
        {
            Items.Remove(t);
        }
    }
}
