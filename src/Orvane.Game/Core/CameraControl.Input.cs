/*
 * Translates each frame's touches, or mouse and keys, into pan, zoom and rotation of the battle
 * camera. TouchInput and MouseInput are alternatives: either one compares the pointer with
 * lastMousePos, passes movement to MoveRig and Rotate, adjusts currentZoom and lets ZoomStep ease
 * towards it. Both store the pointer as their last step, because the next frame's delta depends on
 * it. The drag flags remember across frames that a press began away from the interface.
 */
using System.Numerics;
using Orvane.Engine.Geometry;

namespace Orvane.Game.Core;

// Touch and mouse input of the battle camera.
public sealed partial class CameraControl
{
    private void TouchInput()
    {
        var input = World!.Input;
        var pointer = new Vector3(input.PointerPosition, 0);
        mouseDeltaPos = pointer - lastMousePos;
        if (CanDragPan)
        {
            if (input.ButtonDown(0) && input.TouchCount < 2 && !dragScrolling && !IsCursorOnUI())
            {
                // The press only arms the drag and panning starts a frame later, so the pointer's
                // jump to a new finger position does not move the camera.
                dragScrolling = true;
            }
            else if (input.Button(0) && input.TouchCount < 2 && dragScrolling)
            {
                MoveRig(-0.1f * mouseDeltaPos.X, -0.1f * mouseDeltaPos.Y);
            }
            else
            {
                // Lifting the finger or adding a second one ends the drag; a fresh press is needed
                // to resume.
                dragScrolling = false;
            }

            ApplyLimits(false);
        }

        if (enableZoom)
        {
            if (input.TouchCount == 2)
            {
                var a = input.GetTouch(0);
                var b = input.GetTouch(1);
                var pa = a.Position - a.Delta;
                var pb = b.Position - b.Delta;
                // The clamp keeps rounding from pushing the cosine past 1, where Acos would return
                // NaN; a zero-length position cannot be normalised and counts as no angle.
                var angle = pa.Length() == 0 || pb.Length() == 0 ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(pa), Vector2.Normalize(pb)), -1f, 1f)) * (180f / MathF.PI);
                if (angle < 15)
                {
                    currentZoom = ClampZoom(currentZoom + ((Vector2.Distance(pa, pb) - Vector2.Distance(a.Position, b.Position)) * zoomSpeed * 0.1f));
                }
            }

            ZoomStep();
        }

        if (enableRotate && input.TouchCount == 2)
        {
            // Only the directions count: two fingers moving the same way average to a full step,
            // while the opposite motions of a pinch cancel out.
            var da = Unit(input.GetTouch(0).Delta);
            var db = Unit(input.GetTouch(1).Delta);
            Rotate(0.5f * (da.Y + db.Y) * rotateSpeed, 0.5f * (da.X + db.X) * rotateSpeed);
        }

        lastMousePos = pointer;
    }

    private static Vector2 Unit(Vector2 v) => v.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(v);

    private void MouseInput()
    {
        var input = World!.Input;
        var pointer = new Vector3(input.PointerPosition, 0);
        mouseDeltaPos = pointer - lastMousePos;
        if (enableRotate)
        {
            if (input.ButtonDown(1) && !IsCursorOnUI())
            {
                dragRotating = true;
            }
            else if (!input.Button(1))
            {
                dragRotating = false;
            }

            if (dragRotating && input.Button(1) && mouseDeltaPos != Vector3.Zero)
            {
                Rotate(rotateSpeed * mouseDeltaPos.Y, rotateSpeed * mouseDeltaPos.X);
            }
        }

        var pan = scrollSpeed != 0 && (scrollKey || CanDragPan || scrollCursorOnEdge);
        if (pan)
        {
            var moveH = scrollKey ? input.Axis("Horizontal") : 0f;
            var moveV = scrollKey ? input.Axis("Vertical") : 0f;
            if (CanDragPan)
            {
                if (input.ButtonDown(0) && !dragScrolling && !IsCursorOnUI())
                {
                    dragScrolling = true;
                }
                else if (!input.Button(0))
                {
                    dragScrolling = false;
                }

                if (dragScrolling && input.Button(0) && !input.ButtonDown(0))
                {
                    // Panning against the pointer makes the ground follow the hand. A drag
                    // replaces the key input of this frame.
                    moveH = -0.1f * mouseDeltaPos.X;
                    moveV = -0.1f * mouseDeltaPos.Y;
                }
            }
            else
            {
                dragScrolling = false;
            }

            if (scrollCursorOnEdge && input.PointerInside)
            {
                var screen = World.Screen;
                // Edge scrolling comes last and overrides keys and drag on its axis: with a margin
                // of 10 on a screen 1920 wide, it pans right from x = 1910.
                if (pointer.X >= screen.Width - scrollCursorOnEdgeTH)
                {
                    moveH = 1;
                }
                else if (pointer.X <= scrollCursorOnEdgeTH)
                {
                    moveH = -1;
                }

                if (pointer.Y >= screen.Height - scrollCursorOnEdgeTH)
                {
                    moveV = 1;
                }
                else if (pointer.Y <= scrollCursorOnEdgeTH)
                {
                    moveV = -1;
                }
            }

            MoveRig(moveH, moveV);
        }

        if (enableZoom)
        {
            var wheel = input.Axis("Mouse ScrollWheel");
            if (wheel != 0)
            {
                // Zoom is a negative offset, so a positive wheel brings the camera closer: 0.1 at
                // speed 5 turns -20 into -19.5.
                currentZoom = ClampZoom(currentZoom + (wheel * zoomSpeed));
            }

            ZoomStep();
        }

        lastMousePos = pointer;
    }
}
