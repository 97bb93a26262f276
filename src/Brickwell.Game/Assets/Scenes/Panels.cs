using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game screen's panels: a card with a title and its buttons, hidden until deployed.</summary>
public static class Panels
{
    public static GameObject Pause(GameDirector game) => Card<PausePanelController>("PausePanel", "GAME PAUSED", ("RESUME", game.resumeGame), ("JOKER", game.useJoker));
    public static GameObject LevelCompleted(GameDirector game) => Card<LevelCompletedPanelController>("LevelCompletedPanel", "LEVEL COMPLETE", ("NEXT LEVEL", game.nextLevel));
    public static GameObject GameOver(GameDirector game) => Card<GameOverPanelController>("GameOverPanel", "GAME OVER", ("PLAY AGAIN", game.playAgainSam));
    public static GameObject FiveStars() => Card<FiveStarsPanelController>("FiveStarsPanel", "ENJOYING BRICKWELL?");

    private static GameObject Card<T>(string name, string title, params (string text, Action onClick)[] buttons) where T : SlidingPanelController, new()
    {
        var panel = new GameObject(name);
        panel.transform.localPosition = new Vector2(0f, -1.2f);
        panel.Add(new SpriteRenderer(FieldArt.Panel, 150));
        panel.Add(new T());
        var heading = panel.AddChild("title", new Vector2(0f, 1.0f));
        heading.Add(new TextLabel { text = title, size = 0.5f, color = Palette.Text, sortingOrder = 152 });
        for (int i = 0; i < buttons.Length; i++)
        {
            var (text, onClick) = buttons[i];
            var button = panel.AddChild("button " + text, new Vector2(0f, -0.1f - i * 0.85f));
            button.Add(new SpriteRenderer(FieldArt.Button, 151));
            button.Add(new TextLabel { text = text, size = 0.4f, color = Color.White, sortingOrder = 152 });
            button.Add(new ClickArea(FieldArt.ButtonWidth, FieldArt.ButtonHeight, onClick) { order = 150 });
        }
        return panel;
    }
}
