global using Quillora.Shop;
