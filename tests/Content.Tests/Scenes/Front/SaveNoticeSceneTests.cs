/*
 * Checks the save notice in a newly opened menu: its Reason is wired and its card hidden, while
 * the object that carries the component stays active.
 */
using CoopFamily.Game;
using CoopFamily.Game.Frontend;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class SaveNoticeSceneTests
{
    [Fact]
    public void The_menu_carries_the_save_notice_wired_and_hidden_while_the_game_saves()
    {
        var world = new FrontHost().Open(SceneNames.MainMenu).World;
        var notice = world.FindComponent<SaveTroubleNotice>(includeInactive: true)!;
        Assert.NotNull(notice.Reason);
        Assert.False(notice.Card!.ActiveSelf);
        Assert.True(notice.Object.ActiveSelf);
    }
}
