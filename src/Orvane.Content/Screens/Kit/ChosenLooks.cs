using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

/// <summary>Buttons that show a state of the game, such as being the one chosen, by swapping their looks each frame.</summary>
public sealed class ChosenMarks : Component
{
    private readonly List<(Button Button, Func<bool> Chosen, Looks On, Looks Off)> marks = [];

    public void Add(SceneObject button, Func<bool> chosen, (Looks On, Looks Off) looks) =>
        marks.Add((button.GetComponent<Button>()!, chosen, looks.On, looks.Off));

    /// <summary>Looks that show a button as disabled while it still answers a press.</summary>
    public static Looks Dimmed(Looks looks) => looks with
    {
        NormalPicture = looks.DisabledPicture,
        HoveredPicture = looks.DisabledPicture,
        PressedPicture = looks.DisabledPicture,
        Normal = new(1, 1, 1, 0.6f),
        Hovered = new(1, 1, 1, 0.7f),
        Pressed = new(1, 1, 1, 0.7f),
        Lift = 1f,
    };

    protected override void OnFrame()
    {
        foreach (var (button, chosen, on, off) in marks)
        {
            if (button.Exists())
            {
                button.Restyle(chosen() ? on : off);
            }
        }
    }
}
