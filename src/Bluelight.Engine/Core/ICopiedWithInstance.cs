namespace Bluelight.Engine;

/// <summary>A field value that a copied component gets its own copy of, instead of sharing it.</summary>
public interface ICopiedWithInstance
{
    object CopyForInstance();
}
