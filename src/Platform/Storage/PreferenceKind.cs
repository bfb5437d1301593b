/*
 * Says which member of a PreferenceValue counts and which JSON section holds it.
 */
namespace Wardex.Platform;

internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
