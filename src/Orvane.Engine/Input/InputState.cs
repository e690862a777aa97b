/*
 * Buffers input events and turns them into state that stays steady for a whole frame. Push may run
 * on any thread and only enqueues; BeginFrame, called once per frame before anything reads input,
 * clears the last frame's edges and then applies the queue through Apply. Draining stops at a
 * release whose press was applied in the same frame, and the rest of the queue waits. Fingers feed
 * both the touch list and, for the primary one, the pointer and button 0.
 */
using System.Numerics;

namespace Orvane.Engine.Input;

/// <summary>
/// Turns the queue of input events into per-frame state with edges. A press and its release inside
/// one frame count as a press in this frame and a release in the next, so a quick click is never lost.
/// The first finger acts as the primary pointer.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queue = new();
    /// <summary>
    /// Guards the queue alone. The other fields are read and written without it, so BeginFrame and
    /// the readers belong on one thread.
    /// </summary>
    private readonly object gate = new();
    private readonly HashSet<KeyCode> held = [];
    private readonly HashSet<KeyCode> pressed = [];
    private readonly HashSet<KeyCode> released = [];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsDown = new bool[3];
    private readonly bool[] buttonsUp = new bool[3];
    private readonly List<Touch> touches = [];
    /// <summary>
    /// Last known position of each finger that is down, kept so that the next event can compute its
    /// delta.
    /// </summary>
    private readonly Dictionary<int, Vector2> fingerPositions = [];
    private readonly System.Text.StringBuilder typed = new();
    /// <summary>
    /// The finger steering the pointer now, null as soon as it lifts; PrimaryFingerId is the
    /// per-frame copy that outlasts the lift.
    /// </summary>
    private int? primaryFinger;
    private Vector2 lastPointer;

    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public Vector2 Scroll { get; private set; }
    public bool PointerInside { get; private set; }
    public string TypedText { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The finger that acts as the mouse in this frame, also in the frame it lifts.</summary>
    public int? PrimaryFingerId { get; private set; }
    public int TouchCount => touches.Count;

    /// <summary>Adds an event from the window or a test driver; safe from any thread.</summary>
    public void Push(InputEvent e)
    {
        lock (gate)
        {
            queue.Enqueue(e);
        }
    }

    /// <summary>
    /// Can be above zero right after BeginFrame, when a release was held back along with the events
    /// behind it.
    /// </summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    public bool Key(KeyCode k) => held.Contains(k);
    public bool KeyDown(KeyCode k) => pressed.Contains(k);
    public bool KeyUp(KeyCode k) => released.Contains(k);
    public bool AnyKeyDown => pressed.Count > 0 || buttonsDown.Any(b => b);

    public bool Button(int b) => b is >= 0 and < 3 && buttons[b];
    public bool ButtonDown(int b) => b is >= 0 and < 3 && buttonsDown[b];
    public bool ButtonUp(int b) => b is >= 0 and < 3 && buttonsUp[b];

    /// <summary>
    /// The index must be below TouchCount; it is a place in this frame's list, not a finger id, and
    /// shifts when ended touches are removed.
    /// </summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Named axes: "Horizontal", "Vertical" (arrows and WASD), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => Pair(KeyCode.RightArrow, KeyCode.D) - Pair(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Pair(KeyCode.UpArrow, KeyCode.W) - Pair(KeyCode.DownArrow, KeyCode.S),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => Scroll.Y * 0.1f,
        _ => 0f,
    };

    /// <summary>
    /// Two keys for one direction still count as 1, and opposite directions held together cancel to
    /// 0 in Axis.
    /// </summary>
    private float Pair(KeyCode a, KeyCode b) => held.Contains(a) || held.Contains(b) ? 1f : 0f;

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        Scroll = Vector2.Zero;
        typed.Clear();
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Ended
        // touches stay readable for the frame they ended in and go here; the others rest until a
        // new event arrives.
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                touches.RemoveAt(i);
            }
            else
            {
                touches[i] = t with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
            }
        }

        // Copied before the events are applied: a lift during this frame clears primaryFinger but
        // leaves the id readable until the next BeginFrame.
        PrimaryFingerId = primaryFinger;
        lock (gate)
        {
            while (queue.Count > 0)
            {
                // Peeks first, so a held-back event stays at the head and order is kept. Down, up,
                // down of one key queued together gives a press in this frame, then a release and
                // a new press in the next.
                if (WouldUndoThisFrame(queue.Peek()))
                {
                    break;
                }

                Apply(queue.Dequeue());
            }
        }

        TypedText = typed.ToString();
        // Taken after the queue is drained, so it is the net movement since the previous frame,
        // however many moves arrived.
        PointerDelta = PointerPosition - lastPointer;
        lastPointer = PointerPosition;
    }

    /// <summary>A release of something pressed in this same frame waits for the next one, and so does all after it.</summary>
    private bool WouldUndoThisFrame(InputEvent e) => e switch
    {
        InputEvent.PointerButton { Down: false } b => b.Button is >= 0 and < 3 && buttonsDown[b.Button],
        InputEvent.Key { Down: false } k => pressed.Contains(k.Code),
        InputEvent.Finger { Phase: TouchPhase.Ended or TouchPhase.Canceled } f => touches.Any(t => t.FingerId == f.FingerId && t.Phase == TouchPhase.Began),
        _ => false,
    };

    private void Apply(InputEvent e)
    {
        switch (e)
        {
            case InputEvent.PointerMove m:
                PointerPosition = new Vector2(m.X, m.Y);
                PointerInside = true;
                break;
            // Events for other button numbers match no case and are dropped whole, position
            // included.
            case InputEvent.PointerButton b when b.Button is >= 0 and < 3:
                PointerPosition = new Vector2(b.X, b.Y);
                PointerInside = true;
                SetButton(b.Button, b.Down);
                break;
            case InputEvent.Wheel w:
                Scroll += new Vector2(w.Dx, w.Dy);
                break;
            case InputEvent.Key k:
                if (k.Down)
                {
                    // Add returns false for a key already held, so repeated down events raise no
                    // second press edge.
                    if (held.Add(k.Code))
                    {
                        pressed.Add(k.Code);
                    }
                }
                else if (held.Remove(k.Code))
                {
                    released.Add(k.Code);
                }

                break;
            case InputEvent.Text t:
                typed.Append(t.Typed);
                break;
            case InputEvent.Finger f:
                ApplyFinger(f);
                break;
            case InputEvent.PointerLeave:
                PointerInside = false;
                break;
        }

    }

    /// <summary>
    /// Sets an edge only when the state really changes; a repeated down or a stray up does nothing.
    /// </summary>
    private void SetButton(int button, bool down)
    {
        if (down && !buttons[button])
        {
            buttons[button] = true;
            buttonsDown[button] = true;
        }
        else if (!down && buttons[button])
        {
            buttons[button] = false;
            buttonsUp[button] = true;
        }
    }

    private void ApplyFinger(InputEvent.Finger f)
    {
        var position = new Vector2(f.X, f.Y);
        var index = touches.FindIndex(t => t.FingerId == f.FingerId);
        // With no earlier position the finger is compared with itself, so its first event has a
        // zero delta.
        var previous = fingerPositions.TryGetValue(f.FingerId, out var p) ? p : position;
        var touch = new Touch(f.FingerId, position, position - previous, f.Phase);
        if (index >= 0)
        {
            // A finger that began this frame shows as begun until the frame is over, however it moved since.
            if (touches[index].Phase == TouchPhase.Began && f.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            {
                touch = touch with { Phase = TouchPhase.Began };
            }

            touches[index] = touch;
        }
        else if (f.Phase == TouchPhase.Began)
        {
            touches.Add(touch);
        }

        fingerPositions[f.FingerId] = position;
        // Only a new touch can become primary, and only while there is none. When the primary
        // lifts, a second finger still down does not take over the pointer.
        if (f.Phase == TouchPhase.Began && primaryFinger is null)
        {
            primaryFinger = f.FingerId;
            // BeginFrame made its copy before this event, so the id is set here too for the finger
            // to count in its first frame.
            PrimaryFingerId = f.FingerId;
        }

        if (primaryFinger == f.FingerId)
        {
            PointerPosition = position;
            PointerInside = true;
            if (f.Phase == TouchPhase.Began)
            {
                SetButton(0, true);
            }
            else if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                SetButton(0, false);
                primaryFinger = null;
            }
        }

        if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            // Forgotten on lifting, so a later touch that reuses the id does not measure its delta
            // from the old place.
            fingerPositions.Remove(f.FingerId);
        }
    }
}
