/*
 * Supplies a contentless asset, which tests tell apart by instance.
 */
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Tests.Scenes;

public sealed class TestSound : Asset
{
}
