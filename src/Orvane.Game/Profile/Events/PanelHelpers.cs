using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Events;

/// <summary>A popup's closing animation, and the actions its animation events call by name.</summary>
public sealed class PopupHelper : Component
{
    public Animator? animator;
    public Data[] datas = [];

    protected override void OnEnable() => animator ??= SceneObject.GetComponent<Animator>();

    public void Close() => animator?.SetTrigger("CLOSE");

    public void TriggerFromAnimation(string id) => Array.Find(datas, d => d is not null && d.Id == id)?.OnPopupTriggered.Fire();

    public sealed class Data
    {
        public string Id = "";
        public ActionList OnPopupTriggered = new();
    }
}

/// <summary>Actions an animation calls by name.</summary>
public sealed class AnimationHelper : Component
{
    public Data[] data = [];

    public void Trigger(string id) => Array.Find(data, d => d is not null && d.id == id)?.OnTriggered.Fire();

    public sealed class Data
    {
        public string id = "";
        public ActionList OnTriggered = new();
    }
}

/// <summary>
/// Pages shown one at a time. Going past the last page fires <see cref="OnPageFinished"/> and keeps the
/// last page in view, though the counter goes on.
/// </summary>
public sealed class PageLogic : Component
{
    public SceneObject?[] pages = [];
    public ActionList OnPageFinished = new();
    public int currentPage;

    protected override void OnEnable()
    {
        currentPage = 0;
        Refresh();
    }

    public void Next()
    {
        currentPage++;
        if (currentPage < pages.Length)
        {
            Refresh();
        }
        else
        {
            OnPageFinished.Fire();
        }
    }

    public void Prev()
    {
        currentPage = Math.Max(0, currentPage - 1);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == currentPage);
        }
    }
}

/// <summary>Plays its particles turned as the object is turned about the vertical axis.</summary>
public sealed class SelectIndicator : Component
{
    public Orvane.Engine.Drawing.ParticleSystem? pSystem;
    public bool init;

    protected override void OnEnable()
    {
        if (!init)
        {
            init = true;
            pSystem ??= SceneObject.GetComponent<Orvane.Engine.Drawing.ParticleSystem>();
        }

        if (pSystem is null)
        {
            return;
        }

        pSystem.Stop();
        var yaw = Transform.EulerAngles.Y % 360f;
        pSystem.StartRotation = (yaw < 0 ? yaw + 360f : yaw) * MathF.PI / 180f;
        pSystem.Play();
    }
}
