/*
 * Compares SceneObject.TurnOf and SceneObject.MakeLocalMatrix with System.Numerics as the
 * reference. Both are checked first on hand-picked inputs, then on 20,000 generated ones, and
 * every comparison goes through the AssertSameBits overloads. Nothing here needs a host or a
 * scene, because both methods under test are static and work on plain values.
 */
namespace Wardex.Platform.Tests.Scenes;

/// <summary>
/// The turn made from Euler angles and the local matrix are worked out by hand rather than by the library's
/// general routines: they must give the library's results to the bit, signed zeros included, or figures and
/// furniture would stand a rounding away from where they stood.
/// </summary>
public sealed class TransformMathTests
{
    const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// Compares integer bit patterns because float equality is too lenient: 0f == -0f is true,
    /// although the two differ in the sign bit.
    /// </summary>
    static void AssertSameBits(Quaternion expected, Quaternion actual)
    {
        float[] e = [expected.X, expected.Y, expected.Z, expected.W];
        float[] a = [actual.X, actual.Y, actual.Z, actual.W];
        Assert.Equal(e.Select(BitConverter.SingleToInt32Bits), a.Select(BitConverter.SingleToInt32Bits));
    }

    /// <summary>
    /// Goes cell by cell so that a failure names the cell: indices 0 and 3 are reported as M14, the
    /// library's one-based field name.
    /// </summary>
    static void AssertSameBits(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.True(BitConverter.SingleToInt32Bits(expected[row, column]) == BitConverter.SingleToInt32Bits(actual[row, column]),
                    $"M{row + 1}{column + 1}: expected {expected[row, column]:R}, got {actual[row, column]:R}");
    }

    /// <summary>
    /// Degrees in the order x, y, z.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 },
        { -0f, -0f, -0f },
        { 28, 0, 0 },
        { -28, 0, 0 },
        { -90, 0, 0 },
        { 0, 90, 0 },
        { 0, 180, 0 },
        { 0, -270, 0 },
        { 0, 0, 90 },
        { -70, 20, 0 },
        { 45, 30, 60 },
        { 359.5f, 720, -45 },
        { 1e-7f, -1e-7f, 0 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void A_turn_from_euler_angles_is_the_librarys_to_the_bit(float x, float y, float z) =>
        AssertSameBits(Quaternion.CreateFromYawPitchRoll(y * DegToRad, x * DegToRad, z * DegToRad), SceneObject.TurnOf(new Vector3(x, y, z)));

    [Fact]
    public void Turns_from_many_angles_are_the_librarys_to_the_bit()
    {
        // A fixed seed repeats the same sequence, so a failing case can be reproduced.
        var random = new Random(17);
        for (int i = 0; i < 20_000; i++)
        {
            // Zeros are mixed in on purpose: remainder 0 leaves only z zero, 1 leaves only y
            // random, 2 leaves only x random, and 3 makes all three random.
            var angles = new Vector3(Angle(random, i % 4 == 1), Angle(random, i % 4 == 2), Angle(random, i % 4 != 3));
            AssertSameBits(Quaternion.CreateFromYawPitchRoll(angles.Y * DegToRad, angles.X * DegToRad, angles.Z * DegToRad), SceneObject.TurnOf(angles));
        }
    }

    /// <summary>
    /// Gives a value from -360 up to 360 degrees. The zero case draws no random number, so changing
    /// the pattern of zeros shifts all later angles.
    /// </summary>
    static float Angle(Random random, bool zero) => zero ? 0f : (float)(random.NextDouble() * 720 - 360);

    /// <summary>
    /// Rows hold scale, rotation and position. They include zero and negative scales and negative
    /// zeros, where a shortcut could lose a sign.
    /// </summary>
    public static TheoryData<Vector3, Quaternion, Vector3> Transforms => new()
    {
        { Vector3.One, Quaternion.Identity, Vector3.Zero },
        { Vector3.One, Quaternion.Identity, new Vector3(-0f, 0, -0f) },
        { new Vector3(0, -0f, 0), Quaternion.Identity, new Vector3(0, 0, -0f) },
        { new Vector3(2.4f, 2.4f, 2.4f), Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0), new Vector3(12.5f, 0, -3) },
        { new Vector3(1 / 2.4f, 1, 1), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), new Vector3(-1, 0.2f, 0) },
        { new Vector3(-1, 1, 0.5f), Quaternion.CreateFromYawPitchRoll(0, 0.4f, 0), new Vector3(0, -0f, 7) },
        { Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.UnitX },
        { new Vector3(3, 0, 1), new Quaternion(-0f, 0, -0f, 1), Vector3.Zero },
        { new Vector3(0.3f, 1.7f, 2.2f), Quaternion.Normalize(new Quaternion(0.1f, -0.7f, 0.3f, 0.5f)), new Vector3(-40, 0.5f, 61) },
    };

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the factors apply in reading order:
    /// scale, then turn, then move. Another order would give a different matrix.
    /// </summary>
    static Matrix4x4 Product(Vector3 scale, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    [Theory]
    [MemberData(nameof(Transforms))]
    public void A_local_matrix_is_the_product_of_scale_turn_and_move_to_the_bit(Vector3 scale, Quaternion rotation, Vector3 position) =>
        AssertSameBits(Product(scale, rotation, position), SceneObject.MakeLocalMatrix(scale, rotation, position));

    [Fact]
    public void Local_matrices_of_many_transforms_are_the_products_to_the_bit()
    {
        var random = new Random(23);
        // Gives a value from -range up to range.
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        for (int i = 0; i < 20_000; i++)
        {
            // The remainders by 3, 2 and 5 have no common factor, so every mix of turn, scale and
            // height comes up within 30 rounds. Round 4, for example, has a pure pitch, unit scale
            // and a random height.
            Quaternion rotation = (i % 3) switch
            {
                0 => Quaternion.CreateFromYawPitchRoll(Next(7), 0, 0),
                1 => SceneObject.TurnOf(new Vector3(Next(90), 0, 0)),
                _ => Quaternion.Normalize(new Quaternion(Next(1), Next(1), Next(1), Next(1))),
            };
            Vector3 scale = i % 2 == 0 ? Vector3.One : new Vector3(Next(3), Next(3), Next(3));
            var position = new Vector3(Next(60), i % 5 == 0 ? 0 : Next(2), Next(60));
            AssertSameBits(Product(scale, rotation, position), SceneObject.MakeLocalMatrix(scale, rotation, position));
        }
    }
}
