/*
 * Shows a box's options in a list that is built once per scene and then refilled. The first call
 * to Build hangs a hidden view and a Layer component on the scene root; later calls find both
 * again. Each call sets the Layer's Owner, restyles and refills the rows, places the panel and
 * shows it. Presses go to whichever box is the Owner at that moment.
 */
namespace Caseboard.Engine;

/// The open list of a <see cref="ChoiceBox"/>: one shared layer on top of the scene, reused by every box.
internal static class ChoicePopup
{
    private const int MaxRows = 12;
    private const float RowHeight = 40;

    private sealed class Layer : Component
    {
        public ViewObject Panel = null!;
        public readonly List<ViewObject> Rows = new();
        public readonly List<TextLabel> Labels = new();
        public readonly List<ImageView> RowImages = new();
        public ImageView Shade = null!, Ground = null!;
        /// <summary>
        /// Null only until Build first sets it; the press handlers read it when they run, so they
        /// need no rewiring between boxes.
        /// </summary>
        public ChoiceBox? Owner;
    }

    public static ViewObject Build(ChoiceBox box)
    {
        var scene = box.View.Scene;
        var layer = scene.Root.GetComponent<Layer>() is { } existing ? existing : null;
        ViewObject root;
        if (layer == null)
        {
            root = scene.Root.AddChild("ChoiceList", shown: false);
            layer = scene.Root.AddComponent<Layer>();
            var shade = root.AddComponent<ImageView>();
            shade.BlocksInput = true;
            layer.Shade = shade;
            var dismiss = root.AddComponent<Button>();
            dismiss.OnPress = () => layer.Owner?.Close();
            dismiss.ShowsHover = false;
            dismiss.Sound = "";
            var panel = root.AddChild("Panel");
            var bg = panel.AddComponent<ImageView>();
            bg.BlocksInput = true;
            layer.Ground = bg;
            // This spacing and the padding below are counted again in the panel height, so change
            // them together.
            panel.AddComponent<VerticalList>().Spacing = 2;
            panel.GetComponent<VerticalList>()!.Padding = 4;
            layer.Panel = panel;
            for (int i = 0; i < MaxRows; i++)
            {
                // A copy for each row: the handlers would otherwise share i, which is 12 once the
                // loop ends.
                int option = i;
                var row = panel.AddChild("Option" + i);
                row.Placement = Placement.Row(0, RowHeight);
                layer.RowImages.Add(row.AddComponent<ImageView>());
                row.AddComponent<Button>().OnPress = () => layer.Owner?.Pick(option);
                var text = row.AddChild("Text");
                text.Placement = Placement.Fill(0);
                var label = text.AddComponent<TextLabel>();
                label.Align = TextAlign.Left;
                label.Padding = 12;
                label.Wrap = false;
                label.ShrinkToFit = true;
                layer.Rows.Add(row);
                layer.Labels.Add(label);
            }
        }
        root = scene.Root.Find("ChoiceList")!;

        layer.Owner = box;
        // One layer serves every box, so each opening dresses it in the opening box's style.
        var style = box.Style ?? scene.ChoiceStyle;
        layer.Shade.Color = style.Shade;
        layer.Ground.Color = style.Panel;
        layer.Ground.Sprite = style.PanelPicture;
        // Options past the twelfth get no row.
        int count = Math.Min(box.Options.Count, MaxRows);
        for (int i = 0; i < MaxRows; i++)
        {
            layer.Rows[i].SetShown(i < count);
            if (i < count) layer.Labels[i].Text = box.Options[i];
            layer.RowImages[i].Color = style.Row;
            var label = layer.Labels[i];
            label.Face = style.Face;
            label.Size = style.TextSize;
            label.Color = i == box.Value ? style.PickedText : style.Text;
        }
        var b = box.View.Bounds;
        // Each row takes 40 plus 2 of spacing, and 8 covers the padding at both ends: three
        // options give 134.
        float h = count * (RowHeight + 2) + 8;
        float y = b.Bottom + 4;
        // Too low to fit, the list opens above the box instead, but never higher than 8 from the
        // top.
        if (y + h > Layout.ScreenHeight - 8) y = MathF.Max(8, b.Y - h - 4);
        layer.Panel.Placement = Placement.Box(b.X, y, MathF.Max(b.Width, 320), h);
        root.Show();
        return root;
    }
}
