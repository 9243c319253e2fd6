using Lexitap.Game.Looks;

namespace Lexitap.Game.Tests.Looks;

/// <summary>The looks tell what is on screen to follow a choice once per real change, and motion is calm exactly when the player's choice and the desktop say so.</summary>
public sealed class WorldLooksTests
{
    [Fact]
    public void Each_change_to_a_different_value_is_told_once_and_a_repeated_value_not_at_all()
    {
        var looks = new WorldLooks();
        int told = 0;
        looks.Changed += () => told++;

        looks.Theme = Theme.HighContrast;
        looks.Theme = Theme.HighContrast;
        looks.Scale = new Scale(2f, 1f);
        looks.Scale = new Scale(2f, 1f);
        looks.Motion = MotionChoice.Off;
        looks.SpokenPlay = true;
        looks.SpokenPlay = true;
        looks.DesktopAnimations = false;

        Assert.Equal(5, told);
    }

    [Theory]
    [InlineData(MotionChoice.On, true, false)]
    [InlineData(MotionChoice.On, false, false)]
    [InlineData(MotionChoice.Off, true, true)]
    [InlineData(MotionChoice.FollowDesktop, true, false)]
    [InlineData(MotionChoice.FollowDesktop, false, true)]
    public void Motion_is_calm_when_turned_off_or_when_following_a_desktop_without_animations(MotionChoice choice, bool desktopAnimates, bool calm)
    {
        var looks = new WorldLooks { Motion = choice, DesktopAnimations = desktopAnimates };

        Assert.Equal(calm, looks.CalmMotion);
    }
}
