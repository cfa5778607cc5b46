/*
 * Checks that Euler angles survive the way to a rotation and back, that looking along a direction
 * gives the expected pitch and yaw, and that angle treats tiny differences as none.
 */
namespace Zemora.Engine.Tests;

public sealed class RotationTests
{
    /// <summary>
    /// At a pitch of 90 degrees yaw and roll turn about the same axis; the last case expects the
    /// whole turn as yaw.
    /// </summary>
    [Theory]
    [InlineData(20, 200, 310)]
    [InlineData(330, 0, 0)]
    [InlineData(90, 45, 0)]
    public void eulerAnglesComeBack(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, z), Rotation.toEuler(Rotation.euler(x, y, z))) < 0.05f);

    /// <summary>
    /// The zero direction must give no rotation. Comparing with exactly 0 works because angle
    /// returns 0 for nearly equal rotations.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90)]
    [InlineData(0, 0, -1, 0, 180)]
    [InlineData(0, -1, 1, 45, 0)]
    [InlineData(0, -1, 0, 90, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void lookingAlongADirectionIsLeftHandedAndSafe(float x, float y, float z, float pitch, float yaw) =>
        Assert.Equal(0, Rotation.angle(Rotation.euler(pitch, yaw, 0), Rotation.look(new Vector3(x, y, z))));

    [Fact]
    public void onlyNearlyEqualRotationsAreNoAngleApart()
    {
        Assert.Equal(0, Rotation.angle(Rotation.euler(0, 10, 0), Rotation.euler(0, 10.05f, 0)));
        Assert.Equal(5, Rotation.angle(Rotation.euler(0, 10, 0), Rotation.euler(0, 15, 0)), 0.01f);
    }
}
