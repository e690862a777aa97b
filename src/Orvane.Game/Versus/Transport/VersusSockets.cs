using Orvane.Engine.Scenes;

namespace Orvane.Game.Versus;

/// <summary>
/// Closes the open versus sockets when their world ends (the program quits, a test finishes), since a
/// world that ends does not take its objects through their destruction.
/// </summary>
internal sealed class VersusSockets : IDisposable
{
    private readonly List<IDisposable> open = [];

    public static void Track(World world, IDisposable transport) => world.Service(static _ => new VersusSockets()).open.Add(transport);

    public static void Forget(World? world, IDisposable transport) => world?.TryService<VersusSockets>()?.open.Remove(transport);

    public void Dispose()
    {
        foreach (var t in open.ToArray())
        {
            t.Dispose();
        }

        open.Clear();
    }
}
