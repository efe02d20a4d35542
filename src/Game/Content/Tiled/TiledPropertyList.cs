/*
 * Wraps a list property's items for reading by position. Typed getters fetch an item through
 * ItemAt, then let TiledValues convert it, passing Owner so errors can name the spot in the level.
 */
using System.Collections;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The items of a list property in order, each a typed value that may itself be a class or a list.
public sealed class TiledPropertyList(IReadOnlyList<TiledProperty> items, LevelLocation owner) : IReadOnlyList<TiledProperty>
{
    public LevelLocation Owner { get; } = owner;
    public int Count => items.Count;
    /// <summary>
    /// Skips ItemAt, so a bad index fails with the underlying list's own exception rather than a
    /// LevelFormatException.
    /// </summary>
    public TiledProperty this[int index] => items[index];

    public string GetString(int index) => TiledValues.AsString(ItemAt(index), Owner);
    public int GetInt(int index) => TiledValues.AsInt(ItemAt(index), Owner);
    public float GetFloat(int index) => TiledValues.AsFloat(ItemAt(index), Owner);
    public bool GetBool(int index) => TiledValues.AsBool(ItemAt(index), Owner);
    public Color32 GetColor(int index) => TiledValues.AsColor(ItemAt(index), Owner);
    public string GetFile(int index) => TiledValues.AsFile(ItemAt(index), Owner);
    public int GetObjectId(int index) => TiledValues.AsObjectId(ItemAt(index), Owner);
    public TiledProperties GetClass(int index) => TiledValues.AsClass(ItemAt(index), Owner);
    public TiledPropertyList GetList(int index) => TiledValues.AsList(ItemAt(index), Owner);

    public IEnumerator<TiledProperty> GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Indexes count from 0: with 3 items, 2 is the last, and 3 or -1 throws an error located at
    /// Owner. An empty list rejects every index.
    /// </summary>
    private TiledProperty ItemAt(int index) =>
        index >= 0 && index < items.Count ? items[index] : throw Owner.Error($"the list has {items.Count} items, item {index} was asked for");
}
