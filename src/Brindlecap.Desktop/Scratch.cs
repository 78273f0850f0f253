namespace Brindlecap.Desktop;

/// <summary>
/// A buffer for pictures on their way to a texture, reused by one thread. It grows to the largest picture, so that filling
/// textures leaves no large garbage behind; its owner lets it go once it is out of use.
/// </summary>
sealed class Scratch
{
    byte[] buffer = [];

    public byte[] AtLeast(int bytes)
    {
        if (buffer.Length < bytes)
            buffer = new byte[bytes];
        return buffer;
    }

    public void Release() => buffer = [];
}
