/*
 * Describes one user by fixed identity data and a photo that can arrive later. The photo comes
 * either as a sprite in the constructor or as a texture, from which the setter builds the sprite.
 */
namespace Tavlib;

/// <summary>A player or a friend on a social platform.</summary>
public sealed class SocialUser(SocialPlatform.ePlatform platform, string id, string name, string imageUrl, bool isBot)
{
    public SocialUser(SocialPlatform.ePlatform platform, string id, string name, Sprite? profilePhotoSprite, bool isBot)
        : this(platform, id, name, "", isBot) => this.profilePhotoSprite = profilePhotoSprite;

    public SocialPlatform.ePlatform platform { get; } = platform;
    public string id { get; } = id;
    public string name { get; } = name;
    public string imageUrl { get; } = imageUrl;
    public bool isBot { get; } = isBot;
    public Sprite? profilePhotoSprite { get; private set; }

    public Texture? profilePhotoTexture2D
    {
        get;
        set
        {
            field = value;
            // Null clears the texture but keeps an earlier sprite, so the sprite is what tells
            // whether there is a photo.
            if (value != null)
                profilePhotoSprite = new Sprite(value);
        }
    }
}
