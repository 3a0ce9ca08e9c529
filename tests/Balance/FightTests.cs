using Starspire.Balance;

namespace Starspire.Tests;

public class FightTests : GameTest
{
    static StatBlock Stats(long hp, long attack, long speed, long defence = 0) =>
        new UnitData { hp = hp, attack = attack, speed = speed, defence = defence };

    [Theory]
    // Equal speeds strike once a second of battle time: at speed 2 a strike every 30 frames, half a real second.
    [InlineData(2, 1000, 0, 10, 5.0)]
    [InlineData(1, 1000, 0, 10, 10.0)]
    // The shield takes the first blows whole before the pool.
    [InlineData(2, 1000, 2000, 30, 15.0)]
    public void TheHeroesWinAfterAsManyStrikesAsThePoolTakesInTheSidesRhythm(float speed, long otherHp, long otherShield, int strikes, double seconds)
    {
        // The attack is 100 give or take a tenth, and the hero side is too tough to fall.
        var heroes = new FightSide(Stats(hp: 1_000_000, attack: 100, speed: 100));
        var other = new FightSide(Stats(otherHp, attack: 1, speed: 100), otherShield);
        Assert.True(Fight.Play(heroes, other, speed, out var took, out var dealt));
        Assert.InRange(dealt, otherHp + otherShield, otherHp + otherShield + 110);
        // A strike or so either way, as the rolls fall.
        Assert.InRange(took, seconds * (strikes - 1.5) / strikes, seconds * (strikes + 1.5) / strikes);
    }

    [Fact]
    public void ASideWithoutSpeedNeverWinsAndAStalemateIsCalledOff()
    {
        Assert.False(Fight.Play(new FightSide(Stats(100, 10, 0)), new FightSide(Stats(100, 10, 100)), 2, out _, out var dealt));
        Assert.Equal(0, dealt);
        Assert.False(Fight.Play(new FightSide(Stats(100, 0, 0)), new FightSide(Stats(100, 0, 0)), 2, out var seconds, out _));
        Assert.Equal(0, seconds);
    }

    [Fact]
    public void AStrongerArmourTakesItsShareOffEveryStrike()
    {
        var heroes = new FightSide(Stats(hp: 1_000_000, attack: 100, speed: 100, defence: 25));
        var other = new FightSide(Stats(hp: 500, attack: 1, speed: 100, defence: 50));
        Fight.Play(heroes, other, 2, out var seconds, out _);
        // Armour of 50 against 25 takes off half of each strike: about ten strikes of half a second each.
        Assert.InRange(seconds, 4.5, 5.6);
    }
}
