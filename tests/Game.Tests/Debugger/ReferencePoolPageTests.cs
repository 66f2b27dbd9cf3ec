/*
 * Checks how the reference pool page groups pools by assembly and sorts them inside a group. The
 * tests hand made-up pool records to Group, so no pool has to be filled and no console runs.
 */
using GameFramework.Debugger;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Debugger.PoolTypes.Z
{
    /// <summary>
    /// Apple lies in namespace Z and Banana in A, so sorting by short name and by full name give
    /// opposite orders.
    /// </summary>
    internal sealed class Apple;
}

namespace GameFramework.Tests.Debugger.PoolTypes.A
{
    internal sealed class Banana;
}

namespace GameFramework.Tests.Debugger
{
    [EngineFree]
    public sealed class ReferencePoolPageTests
    {
        /// <summary>
        /// The six counts are arbitrary, as the assertions look at types and assemblies alone.
        /// </summary>
        private static ReferencePoolInfo Info(Type type) => new(type, 1, 2, 3, 4, 5, 6);

        private static string[] Names(ReferencePoolInformationWindow page, params Type[] types) =>
            page.Group(types.Select(Info)).SelectMany(g => g.Infos).Select(i => i.Type.Name).ToArray();

        [Fact]
        public void No_pools_give_no_group()
        {
            // An empty input gives an empty result, not one empty group.
            Assert.Empty(new ReferencePoolInformationWindow().Group([]));
        }

        [Fact]
        public void Two_types_of_one_assembly_sort_by_short_name_and_by_full_name_once_the_toggle_is_on()
        {
            var page = new ReferencePoolInformationWindow();
            var types = new[] { typeof(PoolTypes.A.Banana), typeof(PoolTypes.Z.Apple) };

            Assert.Equal(["Apple", "Banana"], Names(page, types));
            // The toggle is read at each Group call, so the same page sorts differently from here
            // on.
            page.ShowFullClassName = true;
            Assert.Equal(["Banana", "Apple"], Names(page, types));
        }

        [Fact]
        public void Assemblies_come_in_the_order_the_pool_first_lists_them()
        {
            var page = new ReferencePoolInformationWindow();

            // Banana arrives third but joins the first group, because Apple has already opened its
            // assembly; groups keep the order of first appearance and are not sorted by name.
            var groups = page.Group([Info(typeof(PoolTypes.Z.Apple)), Info(typeof(ReferencePool)), Info(typeof(PoolTypes.A.Banana)), Info(typeof(string))]);

            Assert.Equal(["Game.Tests", "Framework", "System.Private.CoreLib"], groups.Select(g => g.Assembly));
            Assert.Equal(["Apple", "Banana"], groups[0].Infos.Select(i => i.Type.Name));
        }
    }
}
