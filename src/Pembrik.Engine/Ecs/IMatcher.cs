/*
 * Declares matchers as a chain that narrows as a condition is built: all-of offers AnyOf and
 * NoneOf, any-of offers only NoneOf, and none-of offers neither.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>Decides which entities belong to a group; <see cref="Indices"/> are every index it looks at.</summary>
public interface IMatcher<TEntity>
    where TEntity : class, IEntity
{
    int[] Indices { get; }

    bool Matches(TEntity entity);
}

public interface ICompoundMatcher<TEntity> : IMatcher<TEntity>
    where TEntity : class, IEntity
{
    /// <summary>
    /// Group.Walk accepts only an index listed here, since these are the components each member is
    /// sure to have.
    /// </summary>
    int[] AllOfIndices { get; }

    int[] AnyOfIndices { get; }

    int[] NoneOfIndices { get; }
}

public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity>
    where TEntity : class, IEntity
{
}

public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}

public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}
