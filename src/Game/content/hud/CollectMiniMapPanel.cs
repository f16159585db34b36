using System.Numerics;
using Engine.Core;
using Game.Modes.Collect;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>The collect race's mini-map on the HUD's left, under the menu buttons and clear of the joystick: a round dark map, the player in its middle with a tick ahead, and a dot for each character.</summary>
internal static class CollectMiniMapPanel
{
    private const float Size = 240f;
    private const float DotSize = 22f;

    public static CollectableMiniMap Build(Transform hud, CollectableController controller)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UiFactory.Panel("Mini-map", hud, Vector2.Zero, new Vector2(40f, 170f), new Vector2(Size, Size), Palette.PanelDark, cornerRadius: Size / 2f);
        frame.OutlineColor = Palette.Dusk;
        frame.OutlineWidth = 5f;
        UiFactory.Panel("Ring", frame.Transform, centre, Vector2.Zero, new Vector2(Size / 2f, Size / 2f), Palette.Dusk, cornerRadius: Size / 4f).Color = Palette.Dusk.WithAlpha(0.35f);
        UiFactory.Panel("Ahead", frame.Transform, centre, new Vector2(0f, -26f), new Vector2(8f, 26f), Palette.Text, cornerRadius: 4f);

        var map = frame.GameObject.AddComponent<CollectableMiniMap>();
        map.controller = controller;
        map.frame = frame.Rect;
        for (var i = 0; i < CollectableController.SkinsToPlace; i++)
        {
            var dot = UiFactory.Panel("Character", frame.Transform, centre, Vector2.Zero, new Vector2(DotSize, DotSize), map.nearColor, cornerRadius: DotSize / 2f);
            dot.OutlineColor = Palette.Night;
            dot.OutlineWidth = 3f;
            dot.GameObject.SetActive(false);
            map.dots.Add(dot);
        }

        var player = UiFactory.Panel("Player", frame.Transform, centre, Vector2.Zero, new Vector2(28f, 28f), Color.FromBytes(90, 150, 255), cornerRadius: 14f);
        player.OutlineColor = Palette.Text;
        player.OutlineWidth = 3f;
        return map;
    }
}
