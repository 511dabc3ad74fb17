namespace Pembrik.Content;

/// <summary>A rule over the loaded content that the loader cannot know, such as a level's loop start below the zone count.</summary>
public interface IContentValidator
{
    void Validate(ContentDatabase content, ValidationContext context);
}

/// <summary>A validator that checks each asset of one type on its own.</summary>
public abstract class ContentValidator<T> : IContentValidator where T : ConfigAsset
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var asset in content.All<T>())
            Validate(asset, context);
    }

    protected abstract void Validate(T asset, ValidationContext context);
}
