namespace Tarn.Framework.Core.Collections;

/// <summary>Whether a check of a <see cref="DictionaryCheckList{T}"/> added or removed an entry.</summary>
public enum DictionaryCheckType
{
    Add = 0,
    Remove = 1,
}
