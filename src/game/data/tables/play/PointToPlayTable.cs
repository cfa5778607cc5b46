namespace Game;

/// <summary>The HeartToPlay and StarToPlay tables. Points asked for by name are raised by a running daily buff.</summary>
public sealed class PointToPlayTable : Table<PointToPlayRow>
{
    public int getPoint(int type) => this[type].point;

    public int getPoint(eHeartToPlay type) => User.instance.applyBuff(eItem.Heart, getPoint((int)type));

    public int getPoint(eStarToPlay type) => User.instance.applyBuff(eItem.Star, getPoint((int)type));
}
