/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into a place
 * on the canvas, and the way back from a moved transform. Expected values are in canvas units with
 * y pointing up, on a canvas of 1366 by 768 until a test resizes the window. The later tests
 * change a parent and read its descendants, so they also show that a stored placement is renewed
 * when something above it changes.
 */
using System.Numerics;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Engine.Widgets;

public class UiRectTests
{
    /// <summary>
    /// In the first row the anchor is the canvas centre (683, 384), and half of 100 by 50 on either
    /// side gives 633, 359 to 733, 409. Where the anchors are apart, the size delta is added to the
    /// distance between them: in the last row 1366 - 32 = 1334 wide, from 16 to 1350.
    /// </summary>
    [Theory]
    // anchors min, max | pivot | anchored position | size delta | expected bottom-left and top-right in canvas units
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 633, 359, 733, 409)]
    [InlineData(0, 1, 0, 1, 0, 1, 10, -20, 200, 80, 10, 668, 210, 748)]
    [InlineData(1, 0, 1, 0, 1, 0, -8, 8, 60, 60, 1298, 8, 1358, 68)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40, 20, 20, 1346, 748)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -16, -32, 64, 16, 688, 1350, 752)]
    public void Anchors_pivot_and_offsets_place_the_corners(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py, float x, float y, float w, float h,
        float blX, float blY, float trX, float trY)
    {
        using var ui = new WidgetFixture();
        var item = WidgetFixture.Node("item", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        ui.Canvas(children: item);
        ((UiRect)item.Transform).Set(new(aMinX, aMinY), new(aMaxX, aMaxY), new(px, py), new(x, y), new(w, h));

        var corners = ((UiRect)item.Transform).GetWorldCorners();
        // The corners run clockwise from the bottom left: bottom left, top left, top right, bottom
        // right.
        Assert.Equal(new Vector3(blX, blY, 0), corners[0]);
        Assert.Equal(new Vector3(blX, trY, 0), corners[1]);
        Assert.Equal(new Vector3(trX, trY, 0), corners[2]);
        Assert.Equal(new Vector3(trX, blY, 0), corners[3]);
    }

    [Fact]
    public void A_stretched_child_follows_the_window_and_a_moved_transform_moves_its_anchored_position()
    {
        using var ui = new WidgetFixture(1366, 768);
        var bar = WidgetFixture.Node("bar", new(0, 1), new(1, 1), new(0, -30), new(-20, 60));
        var child = WidgetFixture.Node("child", new(0, 0.5f), new(0, 0.5f), new(40, 0), new(40, 40), bar.Transform);
        ui.Canvas(children: bar);

        ui.World.Screen.Resize(2400, 1080);
        ui.Frame();

        // 2400 wide is 1366 units; 1080 high is 614.6 units.
        var rect = (UiRect)bar.Transform;
        // The bar stretches across the full width with a size delta of -20, so it is 1366 - 20 =
        // 1346 units wide.
        Assert.Equal(1346, rect.Size.X, 3);
        // The bar's centre is 30 below the top edge and it is 60 high, so its top touches the
        // window's and its bottom lies 60 lower.
        Assert.Equal(1366 / 2400f * 1080 - 60, rect.WorldRect.Y, 2);
        // The bar begins at x 10 and the child's anchor is the middle of its left edge, so the
        // child's centre is 40 further right, at 50, and level with the bar's centre.
        Assert.Equal(new Vector2(10 + 40, 1366 / 2400f * 1080 - 30), new Vector2(((UiRect)child.Transform).WorldRect.Center.X, ((UiRect)child.Transform).WorldRect.Center.Y), new Vec2Comparer());

        child.Transform.LocalPosition += new Vector3(5, 7, 0);
        // Moving the transform directly is carried back into the anchored position: (40, 0) plus
        // (5, 7) is (45, 7).
        Assert.Equal(new Vector2(45, 7), ((UiRect)child.Transform).AnchoredPosition);
    }

    [Fact]
    public void A_child_is_placed_again_when_its_parents_size_or_pivot_changes_and_rides_along_when_it_moves()
    {
        using var ui = new WidgetFixture(1366, 768);
        var panel = WidgetFixture.Node("panel", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        var grip = WidgetFixture.Node("grip", new(1, 1), new(1, 1), new(-10, -10), new(20, 20), panel.Transform);
        // Sits on the bottom-left corner of the grip, two levels below the panel, so a change of
        // the panel must travel through the grip to reach it.
        var dot = WidgetFixture.Node("dot", new(0, 0), new(0, 0), Vector2.Zero, new(4, 4), grip.Transform);
        ui.Canvas(children: panel);
        var (rect, dotRect) = ((UiRect)panel.Transform, (UiRect)dot.Transform);
        Vector2 DotAt() => dotRect.WorldRect.Center;

        // The grip's centre is 10 inside the panel's top-right corner and half its size is 10, so
        // its bottom-left corner is 20 inside. No frame is run between the changes below, so the
        // new positions must be there as soon as they are read.
        Assert.Equal(new Vector2(683 + 100 - 20, 384 + 50 - 20), DotAt(), new Vec2Comparer());
        rect.SizeDelta = new Vector2(300, 100);
        Assert.Equal(new Vector2(683 + 150 - 20, 384 + 50 - 20), DotAt(), new Vec2Comparer());
        // With the pivot at the left edge, the panel now starts at 683 and its right edge is at
        // 683 + 300. Before, only half the width lay to the right.
        rect.Pivot = new Vector2(0, 0.5f);
        Assert.Equal(new Vector2(683 + 300 - 20, 384 + 50 - 20), DotAt(), new Vec2Comparer());
        panel.Transform.LocalPosition += new Vector3(-50, 30, 0);
        Assert.Equal(new Vector2(683 + 250 - 20, 384 + 80 - 20), DotAt(), new Vec2Comparer());
        // All the movement came from the panel, so the grip's own offset from its anchor is
        // unchanged.
        Assert.Equal(new Vector2(-10, -10), ((UiRect)grip.Transform).AnchoredPosition);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// The positions pass through scaling in float arithmetic, so points closer than 0.01 units
        /// count as equal.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Two vectors that count as equal may differ in their bits, so a hash of their values
        /// could differ too. A constant keeps equal ones on the same hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
