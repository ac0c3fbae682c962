using System.Buffers.Binary;
using Verdelle.Platform.Resources;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Platform;

public sealed class ResourceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestWorld world;
    private readonly string root;

    public ResourceTests()
    {
        root = folder.File("Resources");
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        Directory.CreateDirectory(Path.Combine(root, "StoreIcons"));
        File.WriteAllText(Path.Combine(root, "Texts", "Hello.txt"), "Grüße, Verdelle\n");
        File.WriteAllBytes(Path.Combine(root, "StoreIcons", "bin.png"), PngHeader(48, 32));
        File.WriteAllText(Path.Combine(root, "StoreIcons", "fake.png"), "not a picture");
        File.WriteAllText(folder.File("secret.txt"), "outside");
        File.WriteAllBytes(folder.File("secret.png"), PngHeader(1, 1));
        world = new TestWorld(EngineServices.InMemory(root));
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    private AssetLibrary Assets => world.Services.Assets;

    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void TextsAndPicturesAreFoundByNameWithoutExtensionAndMissingOnesAreNone()
    {
        Assert.Equal("Grüße, Verdelle\n", Assets.LoadText("Texts/Hello")!.Text);
        var picture = Assets.LoadPicture("StoreIcons/bin")!;
        Assert.Equal((48, 32), (picture.Width, picture.Height));
        Assert.Equal("StoreIcons/bin", picture.Name);

        Assert.Null(Assets.LoadText("Texts/Missing"));
        Assert.Null(Assets.LoadPicture("StoreIcons/missing"));
        Assert.Null(Assets.LoadPicture("StoreIcons/fake"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Texts/../../secret")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("/etc/hostname")]
    [InlineData("{outside}")]
    [InlineData("C:\\x")]
    [InlineData("C:x")]
    [InlineData("..\\secret")]
    [InlineData("Texts\\Hello")]
    [InlineData("./Texts/Hello")]
    [InlineData("Texts//Hello")]
    [InlineData("")]
    public void ANameThatCouldLeaveTheResourcesFolderFindsNothing(string name)
    {
        name = name.Replace("{outside}", folder.File("secret"));
        Assert.False(ResourcePath.IsSafe(name));
        Assert.Null(Assets.LoadText(name));
        Assert.Null(Assets.LoadPicture(name));
        Assert.Null(ResourcePath.Resolve(root, name));
    }
}
