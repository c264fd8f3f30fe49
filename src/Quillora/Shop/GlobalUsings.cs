global using Quillora.Shop;
global using Quillora.Shop.Offers;
global using Quillora.Shop.Store;
